/*
 * Ties each element name to the method that builds it and the level fields that must be present.
 * The builders read required fields such as At, From, To and Count without a null check, so a
 * field read that way belongs in its row.
 */
namespace PetDash.Game.Track.Factories;

using PetDash.Game.Track.Levels;

/// <summary>Every kind of level element, each listed once with the fields it needs and its builder.</summary>
public static class TrackFactories
{
    /// <summary>
    /// An arc needs Type because its builder chooses coins or an item kind by it; coins have their
    /// own builder and need none.
    /// </summary>
    public static readonly IReadOnlyList<LevelElementKind> Kinds = new LevelElementKind[]
    {
        new("gate", GateFactory.Gate, LevelField.At, LevelField.Block),
        new("skinGate", GateFactory.SkinGate, LevelField.At),
        new("coins", PickupFactory.Coins, LevelField.From, LevelField.To),
        new("items", PickupFactory.Items, LevelField.Type, LevelField.From, LevelField.To),
        new("arc", PickupFactory.Arc, LevelField.Type, LevelField.At, LevelField.Count),
        new("obstacle", HazardFactory.Obstacle, LevelField.At),
        new("jumpPad", HazardFactory.JumpPad, LevelField.At),
        new("rocket", HazardFactory.Rocket, LevelField.At),
        new(HomeGateFactory.InGateKind, HomeGateFactory.InGate, LevelField.At),
        new(HomeGateFactory.EndGateKind, HomeGateFactory.EndGate, LevelField.At),
    };
}
