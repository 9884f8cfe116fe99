namespace PetDash.Engine.Tweens;

using PetDash.Engine.Scene;

/// <summary>
/// Tweens and calls laid out on one time line, played as a single tween (loops, ease, delay, backwards,
/// kill and wait all apply to the whole). Build it in the frame you make it: tweens put in it must be fresh,
/// finite, and are driven only by the timeline from then on; each captures its start value when the timeline
/// first reaches it. Restart loops rewind every part before the next pass; yoyo loops play the parts backwards.
/// </summary>
public sealed class TweenTimeline : Tween
{
    private struct Entry
    {
        public Tween? Tween;
        public Action? Call;
        public double Start;
        public double Span;
    }

    private readonly List<Entry> entries = new();
    private double lastInsert;
    private double renderedTime;
    private int renderedLoop;
    private bool startCallsDone;

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenTimeline Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public TweenTimeline Join(Tween tween) => Insert((float)lastInsert, tween);

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds (its own delay comes on top).</summary>
    public TweenTimeline Insert(float time, Tween tween)
    {
        if (tween == this || !tween.IsAlive || tween.IsStarted || tween.Parent != null)
            throw new ArgumentException("a timeline takes only fresh tweens that belong to nothing else", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("a timeline cannot hold an endless tween", nameof(tween));
        Engine.Adopt(tween);
        tween.Parent = this;
        var time0 = Math.Max(0.0, time);
        Add(new Entry { Tween = tween, Start = time0 + tween.Delay, Span = tween.TotalDuration });
        lastInsert = time0;
        return this;
    }

    /// <summary>Extends the timeline by a pause.</summary>
    public TweenTimeline AppendInterval(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public TweenTimeline AppendCallback(Action call) => InsertCallback(Duration, call);

    /// <summary>Calls <paramref name="call"/> each time the timeline passes <paramref name="time"/> playing forward.</summary>
    public TweenTimeline InsertCallback(float time, Action call)
    {
        Add(new Entry { Call = call, Start = Math.Max(0f, time) });
        return this;
    }

    /// <summary>Keeps entries ordered by start, later additions after equal starts, so later parts win overlaps.</summary>
    private void Add(Entry e)
    {
        var i = entries.Count;
        while (i > 0 && entries[i - 1].Start > e.Start) i--;
        entries.Insert(i, e);
        Duration = (float)Math.Max(Duration, e.Start + e.Span);
    }

    private protected override void Render(double at)
    {
        var progress = Progress(at, out var loop);
        var time = Math.Clamp(progress * (double)Duration, 0, Duration);
        if (loop != renderedLoop && LoopType != LoopType.Yoyo)
        {
            // A new pass: finish the old one, rewind every part, then play into the new one.
            if (loop > renderedLoop) Drive(renderedTime, Duration);
            Rewind();
            renderedTime = 0;
        }
        Drive(renderedTime, time);
        renderedLoop = loop;
        renderedTime = time;
    }

    private void Drive(double from, double to)
    {
        if (to >= from)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Call != null)
                {
                    // Calls at the very start fire once each time play sets off from the start.
                    var due = e.Start > from ? e.Start <= to : from <= 0 && !startCallsDone;
                    if (due) Call(e.Call);
                    if (!IsAlive) return;
                    continue;
                }
                var t = e.Tween!;
                if (!t.IsAlive || to < e.Start) continue;
                var local = Math.Min(to - e.Start, e.Span);
                if (t.IsComplete && local >= e.Span) continue;
                t.DriveTo(local, false);
                if (!IsAlive) return;
            }
            if (from <= 0) startCallsDone = true;
            return;
        }
        if (to <= 0) startCallsDone = false;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var t = entries[i].Tween;
            if (t == null || !t.IsAlive || !t.IsStarted) continue;
            var local = Math.Clamp(to - entries[i].Start, 0, entries[i].Span);
            if (local >= t.Elapsed) continue;
            t.DriveTo(local, true);
            if (!IsAlive) return;
        }
    }

    /// <summary>Every started part back to its start, last first.</summary>
    private void Rewind()
    {
        startCallsDone = false;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var t = entries[i].Tween;
            if (t != null && t.IsAlive && t.IsStarted) t.DriveTo(0, true);
        }
    }

    private void Call(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Engine.ReportError(this, "timeline", e);
        }
    }

    private protected override void Apply(float progress, int increments)
    {
    }

    private protected override void Killed()
    {
        foreach (var e in entries) e.Tween?.Kill();
    }

    internal override void OnObjectDestroyed(SceneObject o)
    {
        foreach (var e in entries)
            if (e.Tween != null && e.Tween.IsAlive && e.Tween.Link == o) e.Tween.Kill();
    }

    internal override void Reset()
    {
        foreach (var e in entries)
            if (e.Tween != null) Engine.Return(e.Tween);
        entries.Clear();
        lastInsert = renderedTime = 0;
        renderedLoop = 0;
        startCallsDone = false;
        base.Reset();
    }
}
