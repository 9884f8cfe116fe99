using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;

/// <summary>
/// The sky behind a view: horizon colour at eye level rising to the zenith colour, following the camera's pitch.
/// Drawn as a few bands so the gradient stays smooth without a shader of its own.
/// </summary>
public static class SkyPainter
{
    private const int Bands = 12;

    /// <summary>Elevation in degrees at which the sky reaches its top colour.</summary>
    private const float FullElevation = 55f;

    /// <summary>Fills the view's picture; the caller has limited drawing to it (scissor or render texture).</summary>
    public static void Draw(in ViewSetup view)
    {
        var cam = view.Camera;
        if (cam.BackgroundColour is { } solid)
        {
            Raylib.ClearBackground(DrawSpace.ToColor(solid));
            return;
        }
        // Clearing is far cheaper than painting: below the horizon the sky is one colour, so clear to it and
        // paint bands only where the sky is seen rising.
        Raylib.ClearBackground(DrawSpace.ToColor(cam.FogEnabled ? cam.FogColour : cam.SkyHorizon));
        var r = view.Picture;
        var size = view.PictureSize;
        var top = ColourAt(cam, size, size.Y, out var topElevation);
        // The sky is opaque: without blending each of its pixels is written, not read and mixed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var i = 0; i < Bands; i++)
        {
            var y0 = r.Height * i / Bands;
            var y1 = r.Height * (i + 1) / Bands;
            var bottom = ColourAt(cam, size, size.Y - y1, out var bottomElevation);
            if (topElevation > 0f || bottomElevation > 0f)
                Raylib.DrawRectangleGradientV((int)r.X, (int)(r.Y + y0), (int)r.Width, (int)MathF.Ceiling(y1 - y0) + 1, top, bottom);
            top = bottom;
            topElevation = bottomElevation;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Sky colour seen through the middle of a picture row (pixels from the bottom).</summary>
    private static Color ColourAt(Camera cam, Vector2 size, float row, out float elevation)
    {
        var dir = cam.ScreenPointToDirection(new Vector2(size.X * 0.5f, row), size);
        elevation = MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * Mathx.Rad2Deg;
        var t = Mathx.Clamp01(elevation / FullElevation);
        t = MathF.Sqrt(t);
        var c = elevation < 0 && cam.FogEnabled ? cam.FogColour : Colour.Lerp(cam.SkyHorizon, cam.SkyTop, t);
        return DrawSpace.ToColor(c);
    }
}
