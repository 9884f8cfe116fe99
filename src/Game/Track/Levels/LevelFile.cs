using System.Text.Json.Serialization;

namespace PetDash.Game.Track.Levels;

/// <summary>
/// A running level as written in assets/levels: the path's control points, the road's stretches and what
/// stands along it. The loader turns the path so that its end meets the home area's entrance.
/// </summary>
public sealed class LevelFile
{
    public float[][]? Path { get; set; }
    public LevelSegment[]? Segments { get; set; }
    public LevelElement[]? Elements { get; set; }
    public string RoadColor { get; set; } = "#F4D6A0";
    public string KerbColor { get; set; } = "#FF6B6B";

    /// <summary>The file it was read from, for messages and for placing its scenery the same way each time.</summary>
    [JsonIgnore]
    public string FileName { get; set; } = "";
}
