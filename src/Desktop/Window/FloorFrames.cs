using System.Diagnostics;
using Raylib_cs;

namespace PetDash.Desktop.Window;

/// <summary>The cheapest frame this window can show: cleared, shown and waited for, as each measured frame is.</summary>
public static class FloorFrames
{
    /// <summary>Long enough for the renderer's threads and the code to settle.</summary>
    private const double WarmSeconds = 0.5;

    public static void Measure(FrameStats stats)
    {
        var warm = Stopwatch.StartNew();
        var frame = new Stopwatch();
        while (!stats.FloorDone)
        {
            frame.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            GlInfo.Finish();
            if (warm.Elapsed.TotalSeconds >= WarmSeconds) stats.RecordFloor(frame.Elapsed.TotalMilliseconds);
        }
    }
}
