/*
 * Switches camera, music and player for the pet island, reusing PlayerState.Upgrade for movement,
 * and hides petLandToUpgradeButton again on exit.
 */
using Zelk;

namespace PetDash.Game.Flow.States;

using PetDash.Game.Camera;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>The pet island: the player walks as in the home area.</summary>
public sealed class GameplayCatchPet : ZelkStateBehaviour<GameplayState, Gameplay>
{
    public GameplayCatchPet() => KEY = GameplayState.CatchPet;

    public override void OnEnterState()
    {
        CameraController.Instance.ActiveCamera(WhichCamera.Run_PetLand);
        Owner.Player.ChangeState(PlayerState.Upgrade);
        Owner.MusicManager.GoIsPetLand();
        // Lesson progress is read here on entry only, so completing CatchAPet during the visit
        // does not make this state show the button.
        GameplayUI.Instance.petLandToUpgradeButton.SceneObject.SetActive(Owner.TutorialManager.GetTutorial(TutorialType.CatchAPet).IsComplete);
    }

    public override void OnExitState() => GameplayUI.Instance.petLandToUpgradeButton.SceneObject.SetActive(false);
}
