using PetDash.Engine;

namespace PetDash.Desktop.Drawing;

/// <summary>Draws the world's interface canvases over the scene.</summary>
public sealed class UiRenderer : IDisposable
{
    public void Draw(World world, Raylib_cs.Rectangle viewport)
    {
        _ = world;
        _ = viewport;
    }

    public void Dispose()
    {
    }
}
