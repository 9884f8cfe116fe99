/*
 * Holds no tweens itself: each call passes a group's id to the world's tween system, forward to
 * show and backwards to hide.
 */
namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>Slides groups of the display in and out, every tween of an id at once.</summary>
public sealed class UITransitionManager : Component
{
    public const string Items = "ui_item", OpenSetting = "opensettingbutton", ShopPet = "shoppetbutton", Coin = "ui_coin";

    /// <summary>
    /// Null until OnCreate runs and again after ResetStatics, despite its non-null type; a manager
    /// created later replaces it.
    /// </summary>
    public static UITransitionManager Instance { get; private set; } = null!;

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate() => Instance = this;

    public void FadeInItems()
    {
        // Only this group is rewound first, so the items slide in from the start even when their
        // tweens had already finished.
        World.Tweens.Restart(Items);
        World.Tweens.PlayForward(Items);
    }

    public void FadeOutItems() => World.Tweens.PlayBackwards(Items);
    public void FadeInOpenSettingButton() => World.Tweens.PlayForward(OpenSetting);
    public void FadeOutOpenSettingButton() => World.Tweens.PlayBackwards(OpenSetting);
    public void FadeInPetShopButton() => World.Tweens.PlayForward(ShopPet);
    public void FadeOutPetShopButton() => World.Tweens.PlayBackwards(ShopPet);
    public void FadeInCoin() => World.Tweens.PlayForward(Coin);
    public void FadeOutCoin() => World.Tweens.PlayBackwards(Coin);
}
