namespace PetDash.Engine.Sequences;
/// <summary>What a sequence waits for before it goes on. Yielded by value, so waiting allocates nothing.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds;
    internal readonly Func<bool>? Condition;
    internal readonly IWaitable? Waitable;
    internal readonly IEnumerator<Wait>? Nested;

    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, IWaitable? waitable = null, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
        Waitable = waitable;
        Nested = nested;
    }

    /// <summary>Go on next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Game-time seconds (slowed by the time scale).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Checked each frame from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Until a tween (or anything waitable) is finished or killed.</summary>
    public static Wait For(IWaitable waitable) => new(WaitKind.Waitable, waitable: waitable);

    /// <summary>Runs a nested sequence to its end, starting at once.</summary>
    public static Wait Run(IEnumerator<Wait> nested) => new(WaitKind.Nested, nested: nested);

    /// <summary>Until the end of the current frame's after-frame updates (next frame's resume point).</summary>
    public static Wait EndOfFrame => default;
}

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Waitable,
    Nested,
}
