namespace PetDash.Engine.Time;
/// <summary>
/// The local date and time the game sees (waiting times, time stamps). Game code asks this, never the machine,
/// so a headless run or a test can make hours pass by stepping frames.
/// </summary>
public interface ILocalClock
{
    DateTimeOffset Now { get; }
}
