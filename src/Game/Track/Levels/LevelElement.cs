namespace PetDash.Game.Track.Levels;
/// <summary>
/// One thing placed along a level's path. Distances are metres along the path (negative ones count back
/// from its end); <see cref="X"/> is metres across it, positive to the runner's right.
/// </summary>
public sealed class LevelElement
{
    public string? Kind { get; set; }
    public float? At { get; set; }
    public float? From { get; set; }
    public float? To { get; set; }
    public float X { get; set; }
    public float Spacing { get; set; } = 2f;
    public int? Count { get; set; }
    public float Width { get; set; } = 3f;

    /// <summary>Item kind name for item rows and arcs: Candy, Mushroom or Egg.</summary>
    public string? Type { get; set; }

    /// <summary>Items a gate releases: candy, mushroom, egg.</summary>
    public int[]? Block { get; set; }

    /// <summary>Seconds before a turret's first shot.</summary>
    public float Delay { get; set; }
}
