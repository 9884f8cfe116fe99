namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The first level's last lesson: a hand on the next-level button over a shield that takes every other touch;
/// pressing the button completes it.
/// </summary>
public sealed class TutorialClickNextLevelButton : TutorialStep
{
    public SceneObject handIcon = null!;
    private Action onClicked = null!;

    public override UiButton? Button => IsEnter ? Hud.nextLevelButton : null;

    public override bool CanEnterTutorial() => Profile.Instance.Level < 2;

    protected override void OnCreate() => onClicked = DOComplete;

    public override void OnEnter()
    {
        base.OnEnter();
        handIcon.SetActive(true);
        Hud.nextLevelButton.SceneObject.SetActive(true);
        GameplayUI.OnNextButtonClicked += onClicked;
        Hud.NextShield.SetActive(true);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        handIcon.SetActive(false);
        GameplayUI.OnNextButtonClicked -= onClicked;
        Hud.NextShield.SetActive(false);
    }
}
