/*
 * Builds one static schema for a level's JSON, which LevelContentCheck runs on each level's root
 * before anything else. Only a level that adds no problem here goes on to LevelLoader.Parse and
 * the path measurement, which indexes three numbers per point unguarded. Custom checks return null
 * to accept a value, or the message to report.
 */
using System.Text.Json;
using static PetDash.Game.Data.ContentField;

namespace PetDash.Game.Data;

using PetDash.Game.Track.Factories;
using PetDash.Game.Track.Levels;

/// <summary>The keys and ranges of a running level (assets/levels): its path, road stretches and what stands along it.</summary>
internal static class LevelSchema
{
    /// <summary>Metres from the level's origin a path point, or along the path a distance, may lie.</summary>
    public const double MaxDistance = 5000;
    /// <summary>
    /// Binds road segments only; an element's width may go down to 0.
    /// </summary>
    public const double MinRoadWidth = 0.5;
    /// <summary>
    /// Also bounds an element's x to half of this either side, so -20 to 20.
    /// </summary>
    public const double MaxRoadWidth = 40;

    /// <summary>
    /// Must stay above Level: static fields initialise in textual order, so Level would otherwise
    /// pick up null.
    /// </summary>
    private static readonly ContentField distance = Number(-MaxDistance, MaxDistance);

    /// <summary>
    /// Only kind is required of an element, since the other keys depend on the kind. A type may
    /// also be number text: "1" parses as Mushroom, while "7" parses but fails IsDefined.
    /// </summary>
    public static readonly ContentSchema Level = new ContentSchema()
        .Require("path", List(Vector(-MaxDistance, MaxDistance), 2))
        .Require("segments", List(Record(new ContentSchema()
            .Require("from", distance)
            .Require("to", distance)
            .Require("width", Number(MinRoadWidth, MaxRoadWidth))
            .Add("bridge", Bool)), 1))
        .Require("elements", List(Record(new ContentSchema()
            .Require("kind", Custom(v => v.ValueKind == JsonValueKind.String && LevelElementFactory.Find(v.GetString()!) != null
                ? null
                : $"{Show(v)} is not a kind of level element (known: {string.Join(", ", TrackFactories.Kinds.Select(k => k.Name))})"))
            .Add("at", distance)
            .Add("from", distance)
            .Add("to", distance)
            .Add("x", Number(-MaxRoadWidth / 2, MaxRoadWidth / 2))
            .Add("spacing", Number(0.25, 100))
            .Add("count", Integer(1, 500))
            .Add("width", Number(0, MaxRoadWidth))
            .Add("type", Custom(PickupType))
            .Add("block", List(Integer(0, ConfigSchemas.MaxItems), 3, 3))
            .Add("delay", Number(0, 60)))))
        .Add("roadColor", ColourText)
        .Add("kerbColor", ColourText);

    /// <summary>An item kind, or coins (for arcs).</summary>
    private static string? PickupType(JsonElement v) =>
        v.ValueKind == JsonValueKind.String && (string.Equals(v.GetString(), PickupFactory.CoinType, StringComparison.OrdinalIgnoreCase)
            || System.Enum.TryParse<ItemType>(v.GetString(), ignoreCase: true, out var t) && System.Enum.IsDefined(t))
            ? null
            : $"{Show(v)} is not a pick-up (known: {string.Join(", ", System.Enum.GetNames<ItemType>())}, {PickupFactory.CoinType})";
}
