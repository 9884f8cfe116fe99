/*
 * Prepares the start screen and waits for the touch that begins a run. OnEnterState resets the
 * shared flags and sets up interface, camera, fog, music and player. The first OnUpdate after it
 * does one-time work on the pet and the fades, and each update then tests the current touch before
 * changing to Runing. OnExitState hides the hand hint and level progress and fades the two buttons
 * out.
 */
using Zelk;

namespace PetDash.Game.Flow.States;

using PetDash.Engine.Input;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>The start screen: the first touch off the interface, after the camera settles, starts the run.</summary>
public sealed class GameplayMenu : ZelkStateBehaviour<GameplayState, Gameplay>
{
    /// <summary>
    /// False means the next OnUpdate still has to refresh the pet model and fade the buttons in;
    /// entry clears it so this happens once per visit.
    /// </summary>
    public static bool loadeModel;
    public int farmCount;

    public GameplayMenu() => KEY = GameplayState.Menu;

    internal static void ResetStatics() => loadeModel = false;

    public override void OnEnterState()
    {
        var ui = GameplayUI.Instance;
        loadeModel = false;
        SkinGate.TouchedGate = false;
        CameraController.Instance.ActiveCamera(WhichCamera.Run_Menu);
        ui.UIHandRunTutotrial.SetActive(true);
        Owner.FogManager.InGameFog();
        ui.levelText.SceneObject.SetActive(true);
        ui.levelText.Text = "Level " + Profile.Instance.Level;
        ui.nextLevelButton.SceneObject.SetActive(false);
        ui.joystick.SceneObject.SetActive(false);
        ui.CheckActiveShopButton();
        ui.CheckShowSkinButton();
        Owner.TutorialManager.CheckTutorial(TutorialType.ChangePet);
        Owner.DuelGate.SceneObject.SetActive(true);
        Owner.MusicManager.GoMenu();
        // Skipped after GameplayUnlockDefaultPet has set the flag, because its sequence already
        // turns the pet to the player's rotation.
        if (!Owner.EnteredUnlockPetState) Owner.Player.Pet.Transform.Rotation = Owner.Player.Transform.Rotation;
        ui.UILevelProgress.SceneObject.SetActive(true);
        ui.UILevelProgress.Init(Profile.Instance.Level);
        Owner.Player.SetSkin(Profile.Instance.CurrentSkin);
        farmCount = 0;
    }

    public override void OnUpdate()
    {
        if (!loadeModel)
        {
            var t = UITransitionManager.Instance;
            t.FadeInOpenSettingButton();
            t.FadeInPetShopButton();
            t.FadeInCoin();
            loadeModel = true;
            Owner.Player.Pet.RefreshModel();
            Owner.Player.Pet.ShowHappy();
        }
        farmCount++;
        var input = Owner.World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        if (Owner.World.Ui.IsPointerOverInterface(touch.FingerId)) return;
        // A touch rejected here or below is not remembered; another one has to begin later.
        if (CameraController.Instance.IsBlending) return;
        // Counted from 0 at entry and raised before this test, so updates 1 to 5 reject a touch
        // and the sixth is the first that can start the run.
        if (farmCount < 6) return;
        Owner.ChangeState(GameplayState.Runing);
    }

    public override void OnExitState()
    {
        GameplayUI.Instance.UIHandRunTutotrial.SetActive(false);
        UITransitionManager.Instance.FadeOutOpenSettingButton();
        UITransitionManager.Instance.FadeOutPetShopButton();
        GameplayUI.Instance.UILevelProgress.SceneObject.SetActive(false);
    }
}
