namespace PetDash.Game.Places;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Camera;

/// <summary>The named spots of the built places that the game's components are wired to.</summary>
public sealed class PlacesLayout
{
    public required SceneObject Root { get; init; }
    public required Transform UpgradeLane { get; init; }
    public required Transform StartUpgradeLandPoint { get; init; }
    public required SceneObject BlockGateUpgradeLand { get; init; }
    public required Transform PetPathPointHolder { get; init; }
    public required Transform PetHousePoint { get; init; }
    public required Transform EndGatePoint { get; init; }

    /// <summary>The building sites, one per building.</summary>
    public required IReadOnlyDictionary<BuildingType, SceneObject> Sites { get; init; }

    public required Transform PetIsLandInPoint { get; init; }
    public required Transform PetIsLandOutPoint { get; init; }
    public required Transform IslandExitGate { get; init; }
    /// <summary>The island's wander points are its children.</summary>
    public required Transform IslandPointHolder { get; init; }
    public required BattleArena Arena { get; init; }
    public required Transform BattleInPoint { get; init; }
    public required Transform BattleOutPoint { get; init; }
    public required IReadOnlyList<Transform> PlayerTeamSpots { get; init; }
    public required IReadOnlyList<Transform> EnemyTeamSpots { get; init; }
    public required Transform EnemyTrainerSpot { get; init; }
    public required SceneObject EggRow { get; init; }

    /// <summary>One virtual camera per framing.</summary>
    public required IReadOnlyDictionary<WhichCamera, VirtualCamera> Cameras { get; init; }
}
