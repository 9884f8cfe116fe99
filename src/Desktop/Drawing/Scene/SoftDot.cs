using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;
/// <summary>A small round texture fading from a colour at its middle to clear at its rim (shadows, particles).</summary>
public static class SoftDot
{
    /// <param name="solid">Share of the radius that keeps the full colour before the fade.</param>
    public static Texture2D Create(float solid, Color color)
    {
        var image = Raylib.GenImageGradientRadial(64, 64, solid, color, color with { A = 0 });
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
