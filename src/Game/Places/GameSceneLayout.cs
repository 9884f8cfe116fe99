/*
 * Puts the whole game scene under one "Places" root and hands its key objects back in a
 * PlacesLayout. Build calls each area's layout class in turn and receives their markers and spots
 * through out parameters. The home area has to come first, because the island gate and the points
 * for leaving the island and the arena are placed from the sites it returns.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;

/// <summary>Builds the places of the game scene (home area, pet island, arena, egg row, cameras) under one root.</summary>
public static class GameSceneLayout
{
    public static PlacesLayout Build(World world)
    {
        var root = world.CreateObject("Places");
        var home = HomeAreaLayout.Build(root, out var sites, out var petPath, out var house, out var block);
        var lane = Parts.Marker(home, "Upgrade Lane", new Vector3(0, 0, 3)).Transform;
        var start = Parts.Marker(home, "Start Upgrade Land Point", new Vector3(0, 0, 12)).Transform;
        var endGate = Parts.Marker(home, "End Gate Point", new Vector3(0, 0, 8)).Transform;
        IslandLayout.Build(root, out var islandPoints, out var islandIn, out var islandExit);
        IslandLayout.HomeGate(sites[BuildingType.CatchPet]);
        // Both objects are children of home, so local positions can be added: the catch site at
        // (-7.5, 0, 28) gives (-3, 0, 28).
        var islandOut = Parts.Marker(home, "Pet Island Out Point", sites[BuildingType.CatchPet].Transform.LocalPosition + new Vector3(4.5f, 0, 0), 90).Transform;
        var arena = ArenaLayout.Build(root, out var battleIn, out var playerSpots, out var enemySpots, out var trainer);
        // Five units to the entrance side of the battle site, (0, 0, 37), and turned 180 degrees
        // to look back down the lane.
        var battleOut = Parts.Marker(home, "Battle Out Point", sites[BuildingType.Battle].Transform.LocalPosition + new Vector3(0, 0, -5), 180).Transform;
        var eggs = EggRowLayout.Build(root);
        var cameras = CameraRigLayout.Build(root);
        return new PlacesLayout
        {
            Root = root,
            UpgradeLane = lane,
            StartUpgradeLandPoint = start,
            BlockGateUpgradeLand = block,
            PetPathPointHolder = petPath,
            PetHousePoint = house,
            EndGatePoint = endGate,
            Sites = sites,
            PetIsLandInPoint = islandIn,
            PetIsLandOutPoint = islandOut,
            IslandExitGate = islandExit,
            IslandPointHolder = islandPoints,
            Arena = arena.GetComponent<BattleArena>()!,
            BattleInPoint = battleIn,
            BattleOutPoint = battleOut,
            PlayerTeamSpots = playerSpots,
            EnemyTeamSpots = enemySpots,
            EnemyTrainerSpot = trainer,
            EggRow = eggs,
            Cameras = cameras,
        };
    }
}
