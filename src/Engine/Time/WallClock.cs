namespace PetDash.Engine.Time;
/// <summary>The machine's local clock: what a player in the window lives by.</summary>
public sealed class WallClock : ILocalClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
