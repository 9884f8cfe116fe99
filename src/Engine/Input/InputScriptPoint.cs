using System.Numerics;

namespace PetDash.Engine.Input;
/// <summary>
/// A point of an input script: fractions of the picture from its top-left corner (0..1 on both axes). Kept in
/// double precision, so a recorded pixel comes back as exactly the same float pixel when replayed.
/// </summary>
public readonly record struct InputScriptPoint(double X, double Y)
{
    /// <summary>The engine's pixels (origin bottom-left) on a picture of <paramref name="screenSize"/>.</summary>
    public Vector2 ToScreen(Vector2 screenSize) => new((float)(X * screenSize.X), (float)((1.0 - Y) * screenSize.Y));

    /// <summary>The fractions of an engine pixel, clamped into the picture (a mouse may leave the window).</summary>
    public static InputScriptPoint FromScreen(Vector2 pixel, Vector2 screenSize) =>
        new(Math.Clamp(pixel.X / (double)screenSize.X, 0.0, 1.0), Math.Clamp(1.0 - pixel.Y / (double)screenSize.Y, 0.0, 1.0));

    public static InputScriptPoint Lerp(InputScriptPoint a, InputScriptPoint b, double t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
