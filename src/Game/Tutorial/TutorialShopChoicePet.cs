namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The pet-shop lesson on the start screen, once a second pet is owned: a hand on the shop button over a shield.
/// The shop runs the lesson itself (choose another pet, then close) and finishes it with
/// <see cref="TutorialManager.Finish"/>. Finished, it stays entered (the shop's hints read the flag); ended by a
/// reset, it can start again.
/// </summary>
public sealed class TutorialShopChoicePet : TutorialStep
{
    public SceneObject shieldImage = null!;
    public SceneObject handClickOpenShopButton = null!;

    public override UiButton? Button => IsEnter && !IsComplete ? Hud.shopButton : null;

    public override bool CanEnterTutorial() => Profile.Instance.UserData.collectedPets is { Count: > 1 };

    public override void Setup()
    {
        if (!IsComplete) ShowHints(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ShowHints(true);
    }

    public override void OnEnd()
    {
        ShowHints(false);
        if (!IsComplete) base.OnEnd();
    }

    private void ShowHints(bool show)
    {
        handClickOpenShopButton.SetActive(show);
        shieldImage.SetActive(show);
    }
}
