/*
 * Tries the full window width first and falls back to the full height when that is too tall.
 */
using Raylib_cs;

namespace PetDash.Desktop.Window;

/// <summary>The largest 9:16 picture that fits a window, centred, in whole pixels.</summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        // A 1920x1080 window would need height 3413, so it gets 607x1080 at x 656.
        var w = windowWidth;
        var h = w * AspectHeight / AspectWidth;
        if (h > windowHeight)
        {
            h = windowHeight;
            w = h * AspectWidth / AspectHeight;
        }
        w = Math.Max(w, 1);
        h = Math.Max(h, 1);
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
