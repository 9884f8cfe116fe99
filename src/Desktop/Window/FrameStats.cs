namespace PetDash.Desktop.Window;

/// <summary>
/// Frame times and allocations of a measured run: frames before <see cref="WarmupSeconds"/> are skipped,
/// then frames are recorded until <see cref="MeasureSeconds"/> more have passed.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new(4096);
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private long startBytes;
    private long endBytes;

    public double WarmupSeconds { get; init; } = 2;
    public double MeasureSeconds { get; init; } = 6;
    public bool Done { get; private set; }

    public void Record(double milliseconds)
    {
        var t = clock.Elapsed.TotalSeconds;
        if (t < WarmupSeconds) return;
        if (frameMs.Count == 0) startBytes = GC.GetAllocatedBytesForCurrentThread();
        if (frameMs.Count < frameMs.Capacity) frameMs.Add(milliseconds);
        endBytes = GC.GetAllocatedBytesForCurrentThread();
        Done = t >= WarmupSeconds + MeasureSeconds || frameMs.Count == frameMs.Capacity;
    }

    public double Percentile(double p)
    {
        if (frameMs.Count == 0) return 0;
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Bytes allocated per measured frame on the loop's thread.</summary>
    public long BytesPerFrame => frameMs.Count <= 1 ? 0 : (endBytes - startBytes) / (frameMs.Count - 1);

    public void Print(TextWriter to)
    {
        to.WriteLine($"frame-ms p50: {Percentile(0.5):0.00}");
        to.WriteLine($"frame-ms p95: {Percentile(0.95):0.00}");
        to.WriteLine($"window bytes/frame: {BytesPerFrame}");
    }
}
