using System.Diagnostics;

namespace PetDash.Desktop.Window;

/// <summary>
/// Frame times and allocations of a measured run. The first <see cref="WarmupFrames"/> are skipped (every timed
/// event of the scene has happened once by then, so one-off growth is not counted), then
/// <see cref="MeasureFrames"/> frames are recorded, taking turns: a whole frame, drawn as the game draws it (the
/// renderer is waited for once, at its end), gives a frame time; a split frame, in which each section waits for the
/// renderer so its drawing is charged to it, gives the sections' times. Waiting mid-frame stops the CPU preparing
/// the interface while a software renderer still draws the scene, so split frames are longer than the game's.
/// Frame times are printed beside an empty frame's in the same window (the floor), since a shared machine's speed
/// drifts from run to run but the two drift together; the start-up, process start to the first frame shown, too.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The parts of a frame, in loop order.</summary>
    public enum Section { Step, Scene, Interface, Present }

    private static readonly string[] sectionNames = { "step", "scene", "interface", "present" };

    /// <summary>Empty frames timed after the start, before the game's measured frames.</summary>
    public const int FloorFrames = 1000;

    private readonly double[] frameMs;
    private readonly double[] floorMs = new double[FloorFrames];
    private int floorCount;
    private double startupMs;
    private long peakResidentBytes;
    private readonly double[][] sectionMs;
    private readonly double[] pending = new double[sectionNames.Length];
    private readonly string label;
    private int seen;
    private int wholeCount;
    private int splitCount;
    private long startBytes;
    private long endBytes;
    private TimeSpan startCpu;
    private TimeSpan endCpu;

    /// <param name="label">Prefix of the printed figures ("" for the showcase, "gate-burst " for the game).</param>
    public FrameStats(int warmupFrames = 720, int measureFrames = 1800, string label = "")
    {
        WarmupFrames = warmupFrames;
        MeasureFrames = measureFrames;
        this.label = label;
        frameMs = new double[(measureFrames + 1) / 2];
        sectionMs = new double[sectionNames.Length][];
        for (var i = 0; i < sectionMs.Length; i++) sectionMs[i] = new double[measureFrames / 2];
    }

    /// <summary>When set, only frames it passes are warm-up or measured (a moment of a scene that repeats).</summary>
    public Func<bool>? Counts { get; init; }

    public int WarmupFrames { get; }
    public int MeasureFrames { get; }
    public bool Done => wholeCount + splitCount == MeasureFrames;

    /// <summary>Whether the coming frame is a split one: each section then waits for the renderer.</summary>
    public bool SplitsThisFrame => seen >= WarmupFrames && (seen - WarmupFrames) % 2 == 1;

    public bool FloorDone => floorCount == FloorFrames;

    /// <summary>Notes that the first frame has been shown: the start-up is the time since the process started.</summary>
    public void RecordStartup()
    {
        using var self = Process.GetCurrentProcess();
        startupMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Notes the time of one empty frame: cleared, shown and waited for.</summary>
    public void RecordFloor(double milliseconds)
    {
        if (!FloorDone) floorMs[floorCount++] = milliseconds;
    }

    /// <summary>Notes the time one section of the coming frame took.</summary>
    public void RecordSection(Section section, double milliseconds) => pending[(int)section] = milliseconds;

    public void Record(double milliseconds)
    {
        if (Counts != null && !Counts()) return;
        if (seen++ < WarmupFrames || Done)
        {
            if (Done) return;
            startBytes = GC.GetAllocatedBytesForCurrentThread();
            startCpu = Environment.CpuUsage.TotalTime;
            return;
        }
        if ((seen - 1 - WarmupFrames) % 2 == 1)
        {
            for (var i = 0; i < pending.Length; i++) sectionMs[i][splitCount] = pending[i];
            splitCount++;
        }
        else frameMs[wholeCount++] = milliseconds;
        endBytes = GC.GetAllocatedBytesForCurrentThread();
        endCpu = Environment.CpuUsage.TotalTime;
        if (Done) peakResidentBytes = PeakResident();
    }

    /// <summary>The most memory the process has held resident so far.</summary>
    private static long PeakResident()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    public double Percentile(double p) => Percentile(frameMs, wholeCount, p);

    private static double Percentile(double[] values, int n, double p)
    {
        if (n == 0) return 0;
        var sorted = values[..n];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1)];
    }

    /// <summary>Bytes allocated per measured frame on the loop's thread.</summary>
    public long BytesPerFrame => MeasuredFrames == 0 ? 0 : (endBytes - startBytes) / MeasuredFrames;

    private int MeasuredFrames => wholeCount + splitCount;

    public void Print(TextWriter to)
    {
        var window = label.Length == 0 ? "window " : label;
        to.WriteLine($"window startup ms: {startupMs:0}");
        var floor = Percentile(floorMs, floorCount, 0.95);
        to.WriteLine($"{label}floor-ms p50: {Percentile(floorMs, floorCount, 0.5):0.00}");
        to.WriteLine($"{label}floor-ms p95: {floor:0.00}");
        to.WriteLine($"{label}frame-ms p50: {Percentile(0.5):0.00}");
        to.WriteLine($"{label}frame-ms p95: {Percentile(0.95):0.00}");
        to.WriteLine($"{label}ratio: {(floor > 0 ? Percentile(0.95) / floor : 0):0.0}");
        for (var i = 0; i < sectionNames.Length; i++)
            to.WriteLine($"  {sectionNames[i]}-ms p50 / p95: {Percentile(sectionMs[i], splitCount, 0.5):0.00} / {Percentile(sectionMs[i], splitCount, 0.95):0.00}");
        // Processor time over all threads: a software renderer's own threads included, and far steadier than
        // frame times on a busy machine.
        to.WriteLine($"  cpu-ms/frame: {(MeasuredFrames == 0 ? 0 : (endCpu - startCpu).TotalMilliseconds / MeasuredFrames):0.00}");
        to.WriteLine($"{window}bytes/frame: {BytesPerFrame}");
        to.WriteLine($"{window}peak RSS MB: {peakResidentBytes / (1024.0 * 1024.0):0}");
    }
}
