namespace PetDash.Game.Track.Levels;
/// <summary>A stretch of road with its own width; a bridge gets railings and water under it.</summary>
public sealed class LevelSegment
{
    public float? From { get; set; }
    public float? To { get; set; }
    public float? Width { get; set; }
    public bool Bridge { get; set; }
}
