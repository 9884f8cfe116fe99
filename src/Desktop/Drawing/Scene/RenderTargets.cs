using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Rendering;

/// <summary>
/// The pictures behind <see cref="RenderTextureRef"/>s: made on first use, drawn into by cameras that target them,
/// shown by the interface. A camera draws into a picture only while the interface shows it (it asked for it last
/// frame), so hidden previews cost nothing. Like every raylib render texture they are stored upside down: draw them
/// with a negative source height.
/// </summary>
public static class RenderTargets
{
    private sealed class Target
    {
        public RenderTexture2D Texture;
        public int ShownFrame = -1;
        public int RenderedFrame = -1;
    }

    private static readonly Dictionary<RenderTextureRef, Target> targets = new(ReferenceEqualityComparer.Instance);
    private static int frame;

    /// <summary>Call once per frame before any camera draws.</summary>
    public static void BeginFrame() => frame++;

    /// <summary>Whether a camera should draw into <paramref name="target"/> this frame: the interface showed it last frame.</summary>
    public static bool Wanted(RenderTextureRef target) => targets.TryGetValue(target, out var t) && t.ShownFrame >= frame - 1;

    /// <summary>The texture a camera draws into this frame, created at the target's size when first needed.</summary>
    public static RenderTexture2D BeginRender(RenderTextureRef target)
    {
        var t = Find(target);
        if (t.Texture.Id == 0)
        {
            t.Texture = Raylib.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
            Raylib.SetTextureFilter(t.Texture.Texture, TextureFilter.Bilinear);
        }
        t.RenderedFrame = frame;
        return t.Texture;
    }

    /// <summary>
    /// The interface shows <paramref name="target"/>: its texture when a camera drew into it this frame; false when
    /// the picture is stale or missing (it will be drawn from the next frame on).
    /// </summary>
    public static bool TryShow(RenderTextureRef target, out Texture2D texture)
    {
        var t = Find(target);
        t.ShownFrame = frame;
        texture = t.Texture.Texture;
        return t.RenderedFrame == frame && texture.Id != 0;
    }

    private static Target Find(RenderTextureRef target)
    {
        if (!targets.TryGetValue(target, out var t)) targets.Add(target, t = new Target());
        return t;
    }

    public static void UnloadAll()
    {
        foreach (var t in targets.Values)
            if (t.Texture.Id != 0) Raylib.UnloadRenderTexture(t.Texture);
        targets.Clear();
    }
}
