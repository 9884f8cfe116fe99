using System.Diagnostics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;

/// <summary>Steps a world on the fixed 60 Hz clock and measures frame rate and bytes allocated per frame.</summary>
public static class FrameMeter
{
    public const float FrameDelta = 1f / 60f;

    public readonly record struct Result(double FramesPerSecond, double BytesPerFrame);

    /// <summary>
    /// Warms up for at least <paramref name="warmupFrames"/> frames and a second (so pools and lists have
    /// grown and the JIT has recompiled the hot code), then times <paramref name="frames"/> frames on this thread.
    /// </summary>
    public static Result Measure(World world, int warmupFrames, int frames)
    {
        var warm = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmupFrames || Stopwatch.GetElapsedTime(warm).TotalSeconds < 1; i++) world.Step(FrameDelta);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) world.Step(FrameDelta);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Result(frames / elapsed.TotalSeconds, (double)bytes / frames);
    }

    public static void Print(TextWriter output, string name, Result r)
    {
        output.WriteLine($"{name} frames/s: {r.FramesPerSecond:0}");
        output.WriteLine($"{name} bytes/frame: {Bytes(r.BytesPerFrame)}");
    }

    // Whole bytes, except that any allocation at all never reads as 0.
    private static string Bytes(double perFrame) => perFrame == 0 ? "0" : perFrame < 1 ? perFrame.ToString("0.###") : perFrame.ToString("0");
}
