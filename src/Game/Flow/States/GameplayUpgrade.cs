/*
 * Sets up the home area when the player arrives. Entry loads the land's pets, may move player and
 * pet to the start point, then switches interface, lessons, music and camera and deactivates any
 * current level. Exit only hides the next-level button.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Flow.States;

using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>The home area: the player walks freely; the next-level button waits.</summary>
public sealed class GameplayUpgrade : ZelkStateBehaviour<GameplayState, Gameplay>
{
    /// <summary>The lessons of the home area, in the order its buildings are meant to go up.</summary>
    private static readonly TutorialType[] homeLessons =
    {
        TutorialType.BuildPetHouse, TutorialType.UpgradePet, TutorialType.BuildBattle, TutorialType.GoBattle,
        TutorialType.BuildLandPet, TutorialType.CatchAPet, TutorialType.BuildShopTrader, TutorialType.BuildShopChange,
    };

    public GameplayUpgrade() => KEY = GameplayState.Upgrade;

    public override void OnEnterState()
    {
        var player = Owner.Player;
        Owner.CatchPetLandManager.LoadPetsLand();
        var spawn = Owner.StartUpgradeLandPoint.Position;
        // Both conditions must hold: a player 12 units away is moved when RealTime is 4 but left
        // in place when it is 60, so later visits keep the player's position.
        if (Vector3.Distance(player.Transform.Position, spawn) > 10 && Owner.World.Time.RealTime < 10)
        {
            player.Teleport(spawn, false);
            player.Pet.Transform.Position = spawn;
        }
        player.ChangeState(PlayerState.Upgrade);
        var ui = GameplayUI.Instance;
        // At level 0 the button stays hidden.
        ui.nextLevelButton.SceneObject.SetActive(Profile.Instance.Level > 0);
        ui.levelText.SceneObject.SetActive(false);
        Owner.TutorialManager.CheckTutorials(homeLessons);
        Owner.MusicManager.GoUpgrade();
        CameraController.Instance.ActiveCamera(WhichCamera.Run_Upgrade);
        // Level may be null, and then both calls are skipped. The road is detached first so that
        // deactivating the level does not switch it off too.
        Owner.Level?.SetRoadParentNull();
        Owner.Level?.SceneObject.SetActive(false);
    }

    public override void OnExitState() => GameplayUI.Instance.nextLevelButton.SceneObject.SetActive(false);
}
