namespace PetDash.Engine.Tweens;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;

/// <summary>
/// One animation over time, made by <see cref="TweenEngine"/> or a helper and set up through its fluent
/// methods in the same statement. It waits its delay, captures its start value when it begins, runs its
/// loops and, unless kept alive, is killed when complete.
/// <para>Tweens are pooled: a killed tween is reused for a later one. Use the returned reference only
/// while the tween is alive (right after making it, in its callbacks, in <c>Wait.For</c>). To keep one
/// in a field, keep its <see cref="Handle"/>: a handle to a finished or reused tween is inert, so killing
/// or restarting it later is harmless. Kept-alive tweens stay valid until someone kills them.</para>
/// </summary>
public abstract class Tween : IWaitable
{
    internal TweenEngine Engine = null!;
    internal Tween? Parent;
    internal int Version;
    internal int KilledFrame;
    internal SceneObject? Link;

    private Func<float, float>? curve;
    private Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    private double elapsed;
    private float delayElapsed;

    public bool IsAlive { get; private set; }
    public float Duration { get; private protected set; }
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; }
    public object? Id { get; private set; }
    public object? Target { get; private set; }
    public bool IsRelative { get; private set; }
    public bool IsRealTime { get; private set; }
    public bool IsLate { get; private set; }
    public bool IsKeptAlive { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsBackwards { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>Completed (or killed), or played backwards all the way to its start.</summary>
    public bool IsFinished => !IsAlive || IsComplete || (IsBackwards && !IsPlaying && elapsed <= 0);

    public float EaseAmplitude { get; private set; } = float.NaN;
    public float EasePeriod { get; private set; } = float.NaN;

    private protected Tween()
    {
    }

    public TweenHandle Handle => new(this);

    /// <summary>Duration of all loops (infinity for endless loops); the delay is not included.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Time played, across loops, not counting the delay.</summary>
    public double Elapsed => elapsed;

    /// <summary>Time inside the current loop, 0..<see cref="Duration"/>.</summary>
    public float Position => LoopTime(elapsed, out _);

    /// <summary>Loops fully played.</summary>
    public int CompletedLoops => IsStarted ? LoopsDone(elapsed) : 0;

    // ---- setup ----

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        curve = null;
        return this;
    }

    /// <summary>An ease with its shape parameters (see <see cref="Easing"/>): overshoot or amplitude, and period.</summary>
    public Tween SetEase(Ease ease, float amplitude, float period = float.NaN)
    {
        SetEase(ease);
        EaseAmplitude = amplitude;
        EasePeriod = period;
        return this;
    }

    /// <summary>A custom curve from normalised time to progress; it should map 0 to 0 and 1 to 1.</summary>
    public Tween SetEase(Func<float, float> easeCurve)
    {
        curve = easeCurve;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    /// <summary>What the tween animates; a transform, component or scene object also links the tween to its object.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        Link = target switch
        {
            SceneObject o => o,
            Transform t => t.SceneObject,
            Component c => c.SceneObject,
            _ => Link,
        };
        return this;
    }

    /// <summary>Kills the tween when <paramref name="owner"/> is destroyed (for targets that are not scene parts, like materials).</summary>
    public Tween SetLink(SceneObject owner)
    {
        Link = owner;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Updates after the after-frame updates instead of after the sequences.</summary>
    public Tween SetLate(bool late = true)
    {
        IsLate = late;
        return this;
    }

    /// <summary>Not killed when complete, so it can be restarted or played backwards.</summary>
    public Tween SetKeepAlive(bool keepAlive = true)
    {
        IsKeptAlive = keepAlive;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    /// <summary>Called at the end of each loop played forward, the last one included.</summary>
    public Tween OnStepComplete(Action action)
    {
        onStepComplete = action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        onKill = action;
        return this;
    }

    // ---- control ----

    public void Pause()
    {
        if (IsAlive) IsPlaying = false;
    }

    /// <summary>Resumes in the current direction (a complete tween stays complete).</summary>
    public void Play()
    {
        if (IsAlive && !AtDirectionEnd()) IsPlaying = true;
    }

    public void PlayForward()
    {
        if (!IsAlive) return;
        IsBackwards = false;
        IsPlaying = !IsComplete;
    }

    public void PlayBackwards()
    {
        if (!IsAlive) return;
        IsBackwards = true;
        IsComplete = false;
        IsPlaying = elapsed > 0;
    }

    /// <summary>Back to the start value (captured when it first began) and playing forward.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsAlive) return;
        IsBackwards = false;
        IsComplete = false;
        IsPlaying = true;
        delayElapsed = includeDelay ? 0f : Delay;
        elapsed = 0;
        if (IsStarted) Guarded(true);
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> (across loops, delay skipped) without loop callbacks; landing on the
    /// end completes the tween.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!IsAlive) return;
        delayElapsed = Delay;
        IsComplete = false;
        MoveTo(time, false);
        if (IsAlive && !AtDirectionEnd()) IsPlaying = andPlay;
    }

    /// <summary>Jumps to the end and completes; endless tweens ignore it.</summary>
    public void Complete()
    {
        if (!IsAlive || Loops < 0 || IsComplete) return;
        delayElapsed = Delay;
        IsBackwards = false;
        MoveTo(TotalDuration, true);
    }

    /// <summary>Stops the tween for good (completing it first when asked); a dead tween ignores this.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive) return;
        if (complete) Complete();
        if (!IsAlive) return;
        IsAlive = false;
        IsPlaying = false;
        Version++;
        KilledFrame = Engine.Frame;
        Engine.OnKilled(this);
        Invoke(onKill, "kill");
        Killed();
    }

    // ---- running ----

    /// <summary>Advances by the frame's time (scaled or real, picked by the engine).</summary>
    internal void Advance(float dt)
    {
        if (!IsPlaying) return;
        if (!IsBackwards && delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay) return;
            dt = delayElapsed - Delay;
        }
        MoveTo(elapsed + (IsBackwards ? -dt : dt), true);
    }

    /// <summary>Puts the tween at a time, firing callbacks, completing at the end and stopping at the start when backwards.</summary>
    internal void MoveTo(double to, bool loopCallbacks)
    {
        var version = Version;
        if (!IsStarted)
        {
            IsStarted = true;
            if (!Guarded(false)) return;
            Invoke(onStart, "start");
            if (version != Version) return;
        }
        var total = TotalDuration;
        to = Math.Clamp(to, 0, total);
        var loopsBefore = LoopsDone(elapsed);
        elapsed = to;
        if (!Guarded(true)) return;
        Invoke(onUpdate, "update");
        if (version != Version) return;
        if (loopCallbacks && onStepComplete != null)
            for (var i = LoopsDone(to) - loopsBefore; i > 0; i--)
            {
                Invoke(onStepComplete, "step complete");
                if (version != Version || elapsed != to) return;
            }
        if (to >= total && !IsBackwards)
        {
            IsComplete = true;
            IsPlaying = false;
            Invoke(onComplete, "complete");
            // Inside a timeline a tween lives as long as the timeline.
            if (version == Version && IsComplete && !IsKeptAlive && Parent == null) Kill();
        }
        else if (to <= 0 && IsBackwards)
        {
            IsPlaying = false;
        }
    }

    /// <summary>A timeline puts one of its tweens at a time, in the timeline's direction.</summary>
    internal void DriveTo(double to, bool backwards)
    {
        IsBackwards = backwards;
        if (to < TotalDuration) IsComplete = false;
        MoveTo(to, true);
    }

    /// <summary>
    /// Captures the start (or renders the current time); a getter or setter that fails, say because its
    /// target is gone, would fail every frame, so the tween is reported once and killed.
    /// </summary>
    private bool Guarded(bool render)
    {
        try
        {
            if (render) Render(elapsed);
            else Begin();
            return true;
        }
        catch (Exception e)
        {
            Engine.ReportError(this, render ? "value" : "start value", e);
            Kill();
            return false;
        }
    }

    private int LoopsDone(double at)
    {
        if (Duration <= 0) return at >= TotalDuration ? Math.Max(Loops, 1) : 0;
        return (int)Math.Min(at / Duration, Loops < 0 ? int.MaxValue : Loops);
    }

    private protected float LoopTime(double at, out int loop)
    {
        if (Duration <= 0)
        {
            loop = Math.Max(Loops, 1) - 1;
            return 0f;
        }
        loop = (int)Math.Floor(at / Duration);
        if (Loops > 0 && loop >= Loops) loop = Loops - 1;
        return (float)Math.Clamp(at - (double)loop * Duration, 0, Duration);
    }

    /// <summary>Shows the tween at a time.</summary>
    private protected virtual void Render(double at)
    {
        var progress = Progress(at, out var loop);
        Apply(progress, LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Eased progress of the loop playing at a time; yoyo loops run mirrored.</summary>
    private protected float Progress(double at, out int loop)
    {
        var local = LoopTime(at, out loop);
        var t = Duration <= 0 ? 1f : local / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        return curve != null ? curve(t) : Easing.Evaluate(Ease, t, EaseAmplitude, EasePeriod);
    }

    private bool AtDirectionEnd() => IsBackwards ? elapsed <= 0 && IsStarted : IsComplete;

    private void Invoke(Action? action, string what)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Engine.ReportError(this, what, e);
        }
    }

    /// <summary>Called once when the tween first begins (after its delay): capture start values here.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Writes the value at eased progress <paramref name="progress"/>; <paramref name="increments"/> whole changes are added first (incremental loops).</summary>
    private protected abstract void Apply(float progress, int increments);

    /// <summary>Sets up a fresh tween from the pool.</summary>
    internal void Init(TweenEngine engine, float duration)
    {
        Engine = engine;
        IsAlive = true;
        IsPlaying = true;
        Duration = MathF.Max(0f, duration);
        Ease = engine.DefaultEase;
    }

    /// <summary>Clears everything before the tween goes back to the pool; subclasses drop their references too.</summary>
    internal virtual void Reset()
    {
        Parent = null;
        Link = null;
        curve = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        elapsed = 0;
        delayElapsed = 0;
        IsAlive = IsStarted = IsPlaying = IsBackwards = IsComplete = false;
        IsRelative = IsRealTime = IsLate = IsKeptAlive = false;
        Duration = Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        EaseAmplitude = EasePeriod = float.NaN;
        Id = Target = null;
    }

    /// <summary>After the tween is killed (a timeline kills its parts).</summary>
    private protected virtual void Killed()
    {
    }

    /// <summary>Kills this tween's parts whose object is being destroyed (timelines); plain tweens are handled by the engine.</summary>
    internal virtual void OnObjectDestroyed(SceneObject o)
    {
    }
}
