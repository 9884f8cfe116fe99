namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The pet-shop lesson on the start screen, once a second pet is owned: a hand on the shop button over a shield;
/// in the shop a hand on another owned pet, and once it is chosen a hand on the back button. The shop hides its
/// back button until then, and closing it finishes the lesson through <see cref="TutorialManager.Finish"/>.
/// Finished, it stays entered (the shop's hints read the flag); ended by a reset, it can start again.
/// </summary>
public sealed class TutorialShopChoicePet : TutorialStep
{
    /// <summary>Real seconds between choosing a pet and the hand moving to the back button.</summary>
    public const float BackHandDelay = 0.5f;

    public SceneObject shieldImage = null!;
    public SceneObject handClickOpenShopButton = null!;
    private float choseAt = -1;

    private static UIPetShop Shop => Hud.UIPetShop;
    private static bool ShopOpen => Shop.SceneObject.ActiveSelf;

    /// <summary>What the hand points at now: the shop button, then the pet to choose, then the way out.</summary>
    public override UiButton? Button => !IsEnter || IsComplete ? null
        : !ShopOpen ? Hud.shopButton
        : Shop.selectedTutorialPet ? Shop.backButton
        : Shop.HandItem?.mButton;

    public override bool CanEnterTutorial() => Profile.Instance.UserData.collectedPets is { Count: > 1 };

    public override void Setup()
    {
        if (!IsComplete) ShowHints(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        choseAt = -1;
        ShowHints(true);
    }

    /// <summary>The start screen's marks while the shop is closed, the shop's hands while it is open.</summary>
    public override void OnUpdate()
    {
        var open = ShopOpen;
        var shop = Shop;
        ShowHints(!open);
        var chosen = open && shop.selectedTutorialPet;
        if (!chosen) choseAt = -1;
        else if (choseAt < 0) choseAt = World.Time.RealTime;
        shop.handSelectOtherPet.SetActive(open && !chosen && shop.HandItem != null);
        shop.handBack.SetActive(chosen && World.Time.RealTime - choseAt >= BackHandDelay);
    }

    public override void OnEnd()
    {
        ShowHints(false);
        Shop.handSelectOtherPet.SetActive(false);
        Shop.handBack.SetActive(false);
        if (!IsComplete) base.OnEnd();
    }

    private void ShowHints(bool show)
    {
        handClickOpenShopButton.SetActive(show);
        shieldImage.SetActive(show);
    }
}
