namespace PetDash.Desktop.Window;

/// <summary>
/// Frame times and allocations of a measured run. The first <see cref="WarmupFrames"/> are skipped (every timed
/// event of the scene has happened once by then, so one-off growth is not counted), then
/// <see cref="MeasureFrames"/> frames are recorded.
/// </summary>
public sealed class FrameStats
{
    private readonly double[] frameMs;
    private int seen;
    private int count;
    private long startBytes;
    private long endBytes;

    public FrameStats(int warmupFrames = 720, int measureFrames = 900)
    {
        WarmupFrames = warmupFrames;
        frameMs = new double[measureFrames];
    }

    public int WarmupFrames { get; }
    public int MeasureFrames => frameMs.Length;
    public bool Done => count == frameMs.Length;

    public void Record(double milliseconds)
    {
        if (seen++ < WarmupFrames || Done)
        {
            startBytes = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        frameMs[count++] = milliseconds;
        endBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public double Percentile(double p)
    {
        if (count == 0) return 0;
        var sorted = frameMs[..count];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * count) - 1, 0, count - 1)];
    }

    /// <summary>Bytes allocated per measured frame on the loop's thread.</summary>
    public long BytesPerFrame => count == 0 ? 0 : (endBytes - startBytes) / count;

    public void Print(TextWriter to)
    {
        to.WriteLine($"frame-ms p50: {Percentile(0.5):0.00}");
        to.WriteLine($"frame-ms p95: {Percentile(0.95):0.00}");
        to.WriteLine($"window bytes/frame: {BytesPerFrame}");
    }
}
