namespace PetDash.Engine.Time;
/// <summary>
/// A start time plus the world's clock seconds, for headless runs, fixed steps and tests. It follows unscaled
/// time, as a wall clock would: slow motion and a paused game do not hold it back. It starts on the whole
/// second, so time stamps in whole seconds change on the same frames whatever fraction the start had.
/// </summary>
public sealed class SteppedLocalClock(DateTimeOffset start, Clock clock) : ILocalClock
{
    private readonly DateTimeOffset start = start.AddTicks(-(start.Ticks % TimeSpan.TicksPerSecond));

    public DateTimeOffset Now => start.AddTicks((long)(clock.RealTimePrecise * TimeSpan.TicksPerSecond));
}
