/*
 * Switches the game into and out of arena battles. Entering swaps camera, fog, sky, music and
 * interface, moves the player over, loads the battle and only then starts the opponent's behaviour
 * tree. Leaving stops the trees and restores the running look. Gameplay.IsCatchPet selects wild
 * pet or trainer, so it must be set before the state is entered.
 */
using Zelk;

namespace PetDash.Game.Flow.States;

using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>A battle in the arena, against a trainer or a wild pet.</summary>
public sealed class GameplayBattle : ZelkStateBehaviour<GameplayState, Gameplay>
{
    /// <summary>
    /// Read on exit: true shows the tutorial panel that entry hid, false keeps it hidden.
    /// </summary>
    public bool uiTutorialActive;

    public GameplayBattle() => KEY = GameplayState.Battle;

    public override void OnEnterState()
    {
        var ui = GameplayUI.Instance;
        ui.joystick.SceneObject.SetActive(false);
        CameraController.Instance.ActiveCamera(WhichCamera.Battle_View);
        Owner.FogManager.BattleFog();
        Owner.Player.ChangeState(PlayerState.InBattle);
        TeleportManager.Instance.TravelToBattle();
        Owner.SetSkyBoxTexture(Gameplay.IsCatchPet ? GameSetting.Instance.skycathPetBattle : GameSetting.Instance.skyEnemyBattle);
        UITransitionManager.Instance.FadeOutCoin();
        UITransitionManager.Instance.FadeOutItems();
        Owner.MusicManager.GoBattle();
        Owner.Player.Arrow.Hide();
        ui.UITutorialInfo.SceneObject.SetActive(false);
        Owner.Battle.LoadBattle(Gameplay.IsCatchPet);
        // Picked after LoadBattle, so the tree starts with the battle already loaded; with no tree
        // present nothing is started.
        var tree = Gameplay.IsCatchPet ? Owner.Battle.CathPetBehaviorTree : Owner.Battle.EnemyBehaviorTree;
        if (tree != null) tree.Enabled = true;
    }

    public override void OnExitState()
    {
        // Both trees are stopped without consulting IsCatchPet, so a flag changed during the
        // battle cannot leave one running.
        if (Owner.Battle.EnemyBehaviorTree != null) Owner.Battle.EnemyBehaviorTree.Enabled = false;
        if (Owner.Battle.CathPetBehaviorTree != null) Owner.Battle.CathPetBehaviorTree.Enabled = false;
        CameraController.Instance.DeActiveCameras();
        Owner.FogManager.InGameFog();
        Owner.SetSkyBoxTexture(GameSetting.Instance.skyRun);
        UITransitionManager.Instance.FadeInCoin();
        UITransitionManager.Instance.FadeInItems();
        GameplayUI.Instance.UITutorialInfo.SceneObject.SetActive(uiTutorialActive);
        Owner.Player.Arrow.Active();
    }
}
