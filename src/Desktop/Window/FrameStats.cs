namespace PetDash.Desktop.Window;

/// <summary>
/// Frame times and allocations of a measured run. The first <see cref="WarmupFrames"/> are skipped (every timed
/// event of the scene has happened once by then, so one-off growth is not counted), then
/// <see cref="MeasureFrames"/> frames are recorded, each split into the loop's sections.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The parts of a frame, in loop order.</summary>
    public enum Section { Step, Scene, Interface, Present }

    private static readonly string[] sectionNames = { "step", "scene", "interface", "present" };

    private readonly double[] frameMs;
    private readonly double[][] sectionMs;
    private readonly double[] pending = new double[sectionNames.Length];
    private readonly string label;
    private int seen;
    private int count;
    private long startBytes;
    private long endBytes;
    private TimeSpan startCpu;
    private TimeSpan endCpu;

    /// <param name="label">Prefix of the printed figures ("" for the showcase, "gate-burst " for the game).</param>
    public FrameStats(int warmupFrames = 720, int measureFrames = 900, string label = "")
    {
        WarmupFrames = warmupFrames;
        this.label = label;
        frameMs = new double[measureFrames];
        sectionMs = new double[sectionNames.Length][];
        for (var i = 0; i < sectionMs.Length; i++) sectionMs[i] = new double[measureFrames];
    }

    public int WarmupFrames { get; }
    public int MeasureFrames => frameMs.Length;
    public bool Done => count == frameMs.Length;

    /// <summary>Notes the time one section of the coming frame took.</summary>
    public void RecordSection(Section section, double milliseconds) => pending[(int)section] = milliseconds;

    public void Record(double milliseconds)
    {
        if (seen++ < WarmupFrames || Done)
        {
            if (Done) return;
            startBytes = GC.GetAllocatedBytesForCurrentThread();
            startCpu = Environment.CpuUsage.TotalTime;
            return;
        }
        for (var i = 0; i < pending.Length; i++) sectionMs[i][count] = pending[i];
        frameMs[count++] = milliseconds;
        endBytes = GC.GetAllocatedBytesForCurrentThread();
        endCpu = Environment.CpuUsage.TotalTime;
    }

    public double Percentile(double p) => Percentile(frameMs, p);

    private double Percentile(double[] values, double p)
    {
        if (count == 0) return 0;
        var sorted = values[..count];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * count) - 1, 0, count - 1)];
    }

    /// <summary>Bytes allocated per measured frame on the loop's thread.</summary>
    public long BytesPerFrame => count == 0 ? 0 : (endBytes - startBytes) / count;

    public void Print(TextWriter to)
    {
        to.WriteLine($"{label}frame-ms p50: {Percentile(0.5):0.00}");
        to.WriteLine($"{label}frame-ms p95: {Percentile(0.95):0.00}");
        for (var i = 0; i < sectionNames.Length; i++)
            to.WriteLine($"  {sectionNames[i]}-ms p50 / p95: {Percentile(sectionMs[i], 0.5):0.00} / {Percentile(sectionMs[i], 0.95):0.00}");
        // Processor time over all threads: a software renderer's own threads included, and far steadier than
        // frame times on a busy machine.
        to.WriteLine($"  cpu-ms/frame: {(count == 0 ? 0 : (endCpu - startCpu).TotalMilliseconds / count):0.00}");
        to.WriteLine($"{(label.Length == 0 ? "window " : label)}bytes/frame: {BytesPerFrame}");
    }
}
