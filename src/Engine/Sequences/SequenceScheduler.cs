/*
 * Drives sequences and delayed calls from one list each and reuses their objects through pools.
 * Start runs a routine at once up to its first wait; Update then advances the sequences whose wait
 * is over, sweeps out the ended ones and last runs the delayed calls that are due. Stop ends a
 * sequence but leaves it in the list, so it can be called while the list is being walked.
 */
namespace PetDash.Engine.Sequences;

using PetDash.Engine.Scene;

/// <summary>
/// Runs sequences (iterators yielding <see cref="Wait"/>) and delayed calls. A sequence belongs to its
/// runner component and stops when the runner is destroyed or its object deactivated.
/// </summary>
public sealed class SequenceScheduler
{
    /// <summary>
    /// Tolerance for rounding in summed frame times: a call due at 1.0 already runs at 0.999995.
    /// </summary>
    private const double Epsilon = 1e-5;
    private readonly World world;
    private readonly List<Sequence> running = new();
    private readonly Stack<Sequence> pool = new();
    private readonly List<DelayedCall> delays = new();
    private readonly Stack<DelayedCall> delayPool = new();
    /// <summary>
    /// Running sequences per runner, compared by reference. An entry goes at zero, so StopAll can
    /// return without walking the list.
    /// </summary>
    private readonly Dictionary<Component, int> perRunner = new(ReferenceEqualityComparer.Instance);

    internal SequenceScheduler(World world) => this.world = world;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var s in running)
                if (s.Running) n++;
            return n;
        }
    }

    public SequenceHandle Start(Component runner, IEnumerator<Wait> routine)
    {
        if (!runner.SceneObject.ActiveInHierarchy || runner.IsDestroyed)
        {
            world.Log.Error($"cannot start a sequence on {runner}: its object is inactive or destroyed");
            return default;
        }
        var s = pool.Count > 0 ? pool.Pop() : new Sequence();
        s.Owner = this;
        s.Runner = runner;
        s.Running = true;
        s.Stack.Push(routine);
        running.Add(s);
        perRunner[runner] = perRunner.GetValueOrDefault(runner) + 1;
        // Taken before Advance, because a routine that ends at once raises Version; a handle made
        // afterwards would match the next run of the pooled object.
        var handle = new SequenceHandle(s);
        Advance(s);
        return handle;
    }

    public DelayHandle Delay(Component? runner, float seconds, Action action, bool realTime)
    {
        var d = delayPool.Count > 0 ? delayPool.Pop() : new DelayedCall();
        d.Pending = true;
        d.Runner = runner;
        d.Action = action;
        d.RealTime = realTime;
        d.Due = (realTime ? world.Time.RealTimePrecise : world.Time.TimePrecise) + seconds;
        delays.Add(d);
        return new DelayHandle(d);
    }

    internal void Stop(Sequence s)
    {
        if (!s.Running) return;
        // Cleared before the iterators are disposed, so a cleanup block that stops the same
        // sequence returns at the check above.
        s.Running = false;
        s.Version++;
        // Innermost iterator first, so nested cleanup runs before its parent's; one that throws is
        // reported and the rest are still disposed.
        while (s.Stack.Count > 0)
        {
            var it = s.Stack.Pop();
            try
            {
                it.Dispose();
            }
            catch (Exception e)
            {
                world.ReportError($"{s.Runner} sequence cleanup", e);
            }
        }
        var n = perRunner.GetValueOrDefault(s.Runner) - 1;
        if (n <= 0) perRunner.Remove(s.Runner);
        else perRunner[s.Runner] = n;
    }

    public void StopAll(Component runner)
    {
        if (!perRunner.ContainsKey(runner)) return;
        foreach (var s in running)
            if (s.Running && s.Runner == runner) Stop(s);
    }

    internal void Clear()
    {
        foreach (var s in running) Stop(s);
        running.Clear();
        delays.Clear();
        perRunner.Clear();
    }

    internal void Update()
    {
        var frame = world.Time.FrameCount;
        // Walked by index because a routine may call Start, which appends to this list.
        for (var i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.Running && Ready(s, frame)) Advance(s);
        }
        // Closes the gaps in place and keeps the order: A, ended B, C becomes A, C. Objects are
        // pooled only here; pooled sooner, one could be reused while its old entry is still
        // listed.
        var w = 0;
        for (var r = 0; r < running.Count; r++)
        {
            var s = running[r];
            if (s.Running) running[w++] = s;
            else
            {
                s.Runner = null!;
                pool.Push(s);
            }
        }
        running.RemoveRange(w, running.Count - w);
        UpdateDelays();
    }

    private void UpdateDelays()
    {
        // Calls added by an action lie beyond this count and wait for the next Update, even with a
        // delay of zero.
        var count = delays.Count;
        for (var i = 0; i < count; i++)
        {
            var d = delays[i];
            if (!d.Pending) continue;
            if (d.Runner != null && d.Runner.IsDestroyed)
            {
                d.Pending = false;
                continue;
            }
            var now = d.RealTime ? world.Time.RealTimePrecise : world.Time.TimePrecise;
            if (now + Epsilon < d.Due) continue;
            // Cleared before the action runs, so a call that throws is not repeated.
            d.Pending = false;
            try
            {
                d.Action();
            }
            catch (Exception e)
            {
                world.ReportError($"delayed call {d.Action.Method.Name}", e);
            }
        }
        var w = 0;
        for (var r = 0; r < delays.Count; r++)
        {
            var d = delays[r];
            if (d.Pending) delays[w++] = d;
            else
            {
                // Makes old handles stale before the entry is reused.
                d.Version++;
                d.Action = null!;
                d.Runner = null;
                delayPool.Push(d);
            }
        }
        delays.RemoveRange(w, delays.Count - w);
    }

    private bool Ready(Sequence s, int frame)
    {
        // No wait ends in the frame that set it: one yielded in frame 10 is first tested in frame
        // 11. For a plain frame wait this is the whole test.
        if (frame <= s.YieldFrame) return false;
        var w = s.Current;
        switch (w.Kind)
        {
            case WaitKind.Seconds: return world.Time.TimePrecise + Epsilon >= s.Due;
            case WaitKind.RealSeconds: return world.Time.RealTimePrecise + Epsilon >= s.Due;
            case WaitKind.Until: return Check(s, w.Condition!, true);
            case WaitKind.While: return Check(s, w.Condition!, false);
            case WaitKind.Waitable: return w.Waitable!.IsFinished;
            default: return true;
        }
    }

    private bool Check(Sequence s, Func<bool> condition, bool want)
    {
        try
        {
            return condition() == want;
        }
        catch (Exception e)
        {
            // A condition that throws ends its sequence, since it would otherwise be asked again
            // next frame.
            world.ReportError($"{s.Runner} sequence condition", e);
            Stop(s);
            return false;
        }
    }

    private void Advance(Sequence s)
    {
        while (s.Running && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.ReportError($"{s.Runner} sequence", e);
                Stop(s);
                return;
            }
            // The routine may have stopped its own sequence, which already emptied the stack, so
            // the Pop below would throw.
            if (!s.Running) return;
            if (!moved)
            {
                s.Stack.Pop();
                top.Dispose();
                // The parent goes on in the same frame, as a nested run's end costs no extra wait.
                continue;
            }
            var w = top.Current;
            if (w.Kind == WaitKind.Nested)
            {
                s.Stack.Push(w.Nested!);
                continue;
            }
            s.Current = w;
            s.YieldFrame = world.Time.FrameCount;
            s.Due = w.Kind switch
            {
                WaitKind.Seconds => world.Time.TimePrecise + w.Seconds,
                WaitKind.RealSeconds => world.Time.RealTimePrecise + w.Seconds,
                _ => 0,
            };
            return;
        }
        // The outermost routine has finished; Stop makes its handles stale and lowers the runner's
        // count.
        if (s.Running) Stop(s);
    }
}
