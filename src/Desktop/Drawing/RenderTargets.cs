using PetDash.Engine;
using Raylib_cs;

namespace PetDash.Desktop.Drawing;

/// <summary>
/// The pictures behind <see cref="RenderTextureRef"/>s: made on first use, drawn into by cameras that target them,
/// shown by the interface. Like every raylib render texture they are stored upside down: draw them with a
/// negative source height.
/// </summary>
public static class RenderTargets
{
    private static readonly Dictionary<RenderTextureRef, RenderTexture2D> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture for <paramref name="target"/>, created at its size when first asked for.</summary>
    public static RenderTexture2D Get(RenderTextureRef target)
    {
        if (textures.TryGetValue(target, out var rt)) return rt;
        rt = Raylib.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        textures.Add(target, rt);
        return rt;
    }

    /// <summary>The texture of a target some camera has drawn into; false before that.</summary>
    public static bool TryGet(RenderTextureRef target, out Texture2D texture)
    {
        var found = textures.TryGetValue(target, out var rt);
        texture = rt.Texture;
        return found;
    }

    public static void UnloadAll()
    {
        foreach (var rt in textures.Values) Raylib.UnloadRenderTexture(rt);
        textures.Clear();
    }
}
