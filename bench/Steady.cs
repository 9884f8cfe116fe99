using System.Diagnostics;

namespace PetDash.Bench;

/// <summary>
/// Figures that have settled. The first run, from cold (code not yet compiled to its fast form, pools empty), is
/// kept apart; runs follow until at least a second of wall time has passed, then timed runs for at least another
/// second (three at least), whose median is the figure. Bytes per frame are the most any timed run allocated, so an
/// allocation in one run is never averaged away.
/// </summary>
public static class Steady
{
    public const double WarmSeconds = 1;
    public const double MeasureSeconds = 1;
    public const int MinRuns = 3;

    /// <param name="first">The first run; <paramref name="again"/> every later one.</param>
    /// <param name="minWarmRuns">Runs of warm-up wanted besides the second of it.</param>
    public static FrameMeter.Result Measure(Func<FrameMeter.Result> first, Func<FrameMeter.Result> again, int minWarmRuns = 0)
    {
        var start = Stopwatch.GetTimestamp();
        var cold = first();
        for (var i = 0; i < minWarmRuns || Stopwatch.GetElapsedTime(start).TotalSeconds < WarmSeconds; i++) again();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var runs = new List<FrameMeter.Result>();
        var timed = Stopwatch.GetTimestamp();
        while (runs.Count < MinRuns || Stopwatch.GetElapsedTime(timed).TotalSeconds < MeasureSeconds) runs.Add(again());
        runs.Sort((a, b) => a.FramesPerSecond.CompareTo(b.FramesPerSecond));
        var bytes = 0.0;
        foreach (var r in runs) bytes = Math.Max(bytes, r.BytesPerFrame);
        return new FrameMeter.Result(runs[runs.Count / 2].FramesPerSecond, bytes, cold.FramesPerSecond, cold.BytesPerFrame);
    }
}
