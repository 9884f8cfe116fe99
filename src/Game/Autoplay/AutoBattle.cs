namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

/// <summary>
/// The autoplayer's battles, through the input: the versus screen's ready (or its video while the wait
/// runs), the strongest pets on the choice screen, the strongest living pet on the field, the picker's arrow
/// stopped on a high multiplier most of the time, the free special attack, a revive or a rematch now and then,
/// the reward, and out. Each screen is looked at a moment before it is answered. It presses finger 0, as the
/// autoplayer does, and lifts that finger when a battle screen takes over.
/// </summary>
public sealed class AutoBattle
{
    /// <summary>Real seconds a screen is looked at before it is answered, and before a press that did nothing is tried again.</summary>
    public const float LookDelay = 0.6f, RetryDelay = 1.5f;

    /// <summary>How often the arrow is aimed at the strongest cell, and how often an offered video is taken.</summary>
    public const double AimChance = 0.8, ReviveChance = 0.5, RematchChance = 0.5, DoubleRewardChance = 0.5;

    private readonly Random random = new(12);
    private readonly AutoFinger finger = new();
    private float clock, waitUntil, pickerShownAt;
    private SceneObject? shown;
    private bool pickerOpen, aimHigh;
    private float carelessStop;

    /// <summary>
    /// One frame of the battle screens: true while one of them (or the battle itself) is in charge, so the
    /// caller leaves the finger alone this frame.
    /// </summary>
    public bool Advance(World world)
    {
        finger.Sync(world.Input);
        clock += world.Time.UnscaledDeltaTime;
        var ui = GameplayUI.Instance;
        if (!Component.IsLive(ui)) return false;
        var screen = OpenScreen(ui);
        if (screen == null) return Component.IsLive(Gameplay.Instance) && Gameplay.Instance.CurrentState == GameplayState.Battle;
        // A walking finger comes up: the screen wants taps.
        world.Input.PointerUp(0);
        if (screen != ui.UIPickAttack.SceneObject) pickerOpen = false;
        if (screen != shown)
        {
            shown = screen;
            waitUntil = clock + LookDelay;
        }
        if (clock < waitUntil) return true;
        if (screen == ui.UIPickAttack.SceneObject) Pick(world, ui.UIPickAttack);
        else Answer(world, ui, screen);
        return true;
    }

    /// <summary>The battle screen on top, the ones that wait for an answer first.</summary>
    private static SceneObject? OpenScreen(GameplayUI ui)
    {
        if (ui.UIWinPopup.SceneObject.ActiveSelf) return ui.UIWinPopup.SceneObject;
        if (ui.UIBattleLose.SceneObject.ActiveSelf) return ui.UIBattleLose.SceneObject;
        if (ui.UIReviePet.IsShowing) return ui.UIReviePet.SceneObject;
        if (ui.UICollectPet.IsShowing) return ui.UICollectPet.SceneObject;
        if (ui.UIPickAttack.SceneObject.ActiveSelf) return ui.UIPickAttack.SceneObject;
        if (ui.UIPlayerPetList.SceneObject.ActiveSelf) return ui.UIPlayerPetList.SceneObject;
        if (ui.UIChoicePetBattle.SceneObject.ActiveSelf) return ui.UIChoicePetBattle.SceneObject;
        if (ui.VsLoadingBattle.SceneObject.ActiveSelf) return ui.VsLoadingBattle.SceneObject;
        return null;
    }

    private void Answer(World world, GameplayUI ui, SceneObject screen)
    {
        UiButton? press;
        if (screen == ui.VsLoadingBattle.SceneObject) press = First(ui.VsLoadingBattle.readyButton, ui.VsLoadingBattle.adsButton);
        else if (screen == ui.UIChoicePetBattle.SceneObject) press = Choose(world, ui.UIChoicePetBattle);
        else if (screen == ui.UIPlayerPetList.SceneObject) press = Strongest(ui.UIPlayerPetList.UIPetInfos);
        else if (screen == ui.UICollectPet.SceneObject) press = ui.UICollectPet.addPetButton;
        else if (screen == ui.UIReviePet.SceneObject) press = Take(ReviveChance) ? ui.UIReviePet.revieButton : ui.UIReviePet.noThanksButton;
        else if (screen == ui.UIBattleLose.SceneObject) press = ui.UIBattleLose.rematchButton.IsActiveAndEnabled && Take(RematchChance) ? ui.UIBattleLose.rematchButton : ui.UIBattleLose.nothankButton;
        else press = WinButton(ui.UIWinPopup);
        if (press != null && finger.TapButton(world, press)) waitUntil = clock + RetryDelay;
    }

    /// <summary>
    /// Once per showing: the free special attack of the guided battle when it is the only way; otherwise the
    /// arrow is stopped on the strongest cell, or now and then wherever it happens to be.
    /// </summary>
    private void Pick(World world, UIPickAttack picker)
    {
        if (!pickerOpen)
        {
            pickerOpen = true;
            pickerShownAt = clock;
            aimHigh = Take(AimChance);
            carelessStop = 0.3f + (float)random.NextDouble() * 1.5f;
        }
        UiButton press;
        if (picker.blockNormalAttack.ActiveSelf) press = picker.firstSpecialAttackButton;
        else if (aimHigh ? picker.items[picker.index].XDamage >= UIPickAttack.SpecialXDamage : clock - pickerShownAt >= carelessStop) press = picker.normalAttackButton;
        else return;
        if (finger.TapButton(world, press)) waitUntil = clock + RetryDelay;
    }

    /// <summary>The strongest owned pet that is not chosen yet while a slot is free, then Fight.</summary>
    private static UiButton? Choose(World world, UIChoicePetBattle choice)
    {
        UIButtonChoicePet? best = null;
        var bestStrength = -1L;
        if (choice.SelectedNumber < UIChoicePetBattle.SlotCount)
            foreach (var entry in choice.uIButtonChoices)
            {
                // An entry scrolled out of sight cannot be touched.
                if (entry.IsSelected || !AutoFinger.Touchable(world, entry.mButton)) continue;
                var strength = Strength(InBattlePetData.Create(entry.PetID, entry.PetLevel));
                if (strength <= bestStrength) continue;
                best = entry;
                bestStrength = strength;
            }
        return best != null ? best.mButton : choice.fightButton;
    }

    private static UiButton? Strongest(List<UIPetInfo> cards)
    {
        UIPetInfo? best = null;
        foreach (var card in cards)
            if (!card.IsDead && (best == null || Strength(card.PetData) > Strength(best.PetData))) best = card;
        return best?.mButton;
    }

    /// <summary>A fight lasts about health over damage taken, and ends sooner the harder the pet hits.</summary>
    private static long Strength(InBattlePetData pet) => (long)pet.Damage * pet.HP;

    private UiButton WinButton(UIBattleWinPopup win)
    {
        if (win.firstClaimButton.IsActiveAndEnabled) return win.firstClaimButton;
        return Take(DoubleRewardChance) ? win.rewwardButton : win.nothankButton;
    }

    private static UiButton? First(UiButton a, UiButton b) => a.IsActiveAndEnabled ? a : b.IsActiveAndEnabled ? b : null;

    private bool Take(double chance) => random.NextDouble() < chance;

}
