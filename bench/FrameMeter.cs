using System.Diagnostics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;

/// <summary>Steps a world on the fixed 60 Hz clock and measures frame rate and bytes allocated per frame.</summary>
public static class FrameMeter
{
    public const float FrameDelta = 1f / 60f;

    /// <param name="FirstFramesPerSecond">The first run's frame rate, from cold, when it was kept (else NaN).</param>
    public readonly record struct Result(double FramesPerSecond, double BytesPerFrame, double FirstFramesPerSecond = double.NaN, double FirstBytesPerFrame = double.NaN)
    {
        /// <summary>Frames per second and bytes per frame over <paramref name="frames"/> frames that took <paramref name="elapsed"/>.</summary>
        public static Result Over(int frames, TimeSpan elapsed, long bytes) =>
            new(frames / elapsed.TotalSeconds, frames == 0 ? 0 : (double)bytes / frames);
    }

    /// <summary>
    /// Times <paramref name="frames"/> frames from cold as the first run, warms up for at least
    /// <paramref name="warmupFrames"/> frames and a second (so pools and lists have grown and the JIT has recompiled
    /// the hot code), then times runs of <paramref name="frames"/> frames (see <see cref="Steady"/>).
    /// </summary>
    public static Result Measure(World world, int warmupFrames, int frames)
    {
        Result Run() => Frames(world, frames);
        return Steady.Measure(Run, Run, (warmupFrames + frames - 1) / frames);
    }

    private static Result Frames(World world, int frames)
    {
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) world.Step(FrameDelta);
        var elapsed = Stopwatch.GetElapsedTime(start);
        return Result.Over(frames, elapsed, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }

    public static void Print(TextWriter output, string name, Result r)
    {
        output.WriteLine($"{name} frames/s: {r.FramesPerSecond:0}");
        output.WriteLine($"{name} bytes/frame: {Bytes(r.BytesPerFrame)}");
        if (!double.IsNaN(r.FirstFramesPerSecond))
            output.WriteLine($"{name} first-run frames/s: {r.FirstFramesPerSecond:0}, bytes/frame: {Bytes(r.FirstBytesPerFrame)}");
    }

    // Whole bytes, except that any allocation at all never reads as 0.
    private static string Bytes(double perFrame) => perFrame == 0 ? "0" : perFrame < 1 ? perFrame.ToString("0.###") : perFrame.ToString("0");
}
