using PetDash.Engine;
using Raylib_cs;

namespace PetDash.Desktop.Drawing;

/// <summary>Draws the world's scene through its main camera into the letterboxed picture.</summary>
public sealed class SceneRenderer : IDisposable
{
    public void Draw(World world, Rectangle picture)
    {
        _ = world;
        Raylib.DrawRectangleGradientV((int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height, new Color(92, 170, 255, 255), new Color(196, 230, 255, 255));
    }

    public void Dispose()
    {
    }
}
