namespace PetDash.Engine.Time;
/// <summary>
/// A start time plus the world's clock seconds, for headless runs, fixed steps and tests. It follows unscaled
/// time, as a wall clock would: slow motion and a paused game do not hold it back.
/// </summary>
public sealed class SteppedLocalClock(DateTimeOffset start, Clock clock) : ILocalClock
{
    public DateTimeOffset Now => start.AddTicks((long)(clock.RealTimePrecise * TimeSpan.TicksPerSecond));
}
