using Zelk;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Pets;
using PetDash.Game.Player;

/// <summary>
/// Composes the heads-up display over the game scene, back to front: the home-area joystick, the start screen
/// (level, progress strip, run hint), the top bar (coins, carried items, settings, run time), the home buttons,
/// the hints and banners, the screens other parts open (hidden), the loading overlay and the fade veil.
/// Each element builds its own children; this only puts them in order and hands them to <see cref="GameplayUI"/>.
/// </summary>
public static class HudLayout
{
    public static GameplayUI Build(World world)
    {
        GameplayUI ui = null!;
        world.Build(() => ui = BuildCanvas(world));
        return ui;
    }

    private static GameplayUI BuildCanvas(World world)
    {
        var previews = PetPreviewStage.Build(world);
        var playerView = PlayerRenderTexture.Build(world);
        var root = world.CreateObject("GameplayUI");
        root.Layer = Layers.UI;
        root.AddComponent<UiCanvas>();
        root.AddComponent<UiGroup>();
        root.AddComponent<UITransitionManager>();
        var ui = root.AddComponent<GameplayUI>();

        ui.joystick = HudJoystick.Build(root);
        ui.levelText = HudLabels.LevelText(root);
        ui.UILevelProgress = UILevelProgress.Build(root);
        ui.UIHandRunTutotrial = HudHints.RunHint(root);

        UIGlobalCoin.Build(root);
        ui.ItemStackDisplay = ItemStackDisplay.Build(root);
        ui.openSettingButton = HudButtons.OpenSetting(root);
        ui.runTimeText = HudLabels.RunTime(root);

        ui.shopButton = HudButtons.Shop(root);
        ui.playSkinButton = HudButtons.PlaySkin(root);
        ui.NextShield = HudHints.NextShield(root);
        ui.nextLevelButton = HudButtons.NextLevel(root, out ui.handNext);
        ui.petLandToUpgradeButton = HudButtons.PetLandToUpgrade(root);

        ui.UITutorialPickPet = HudHints.PickPet(root);
        ui.UITutorialInfo = UITutorialInfo.Build(root, previews);
        ui.UIYouTurn = HudHints.TurnBanner(root, "UIYouTurn", "YOUR TURN", Green);
        ui.UIEnemyTurn = HudHints.TurnBanner(root, "UIEnemyTurn", "ENEMY TURN", Colour.FromBytes(240, 72, 80));

        ui.UIEnemyPetList = UIPetListInfoEnemy.Build(root);
        ui.UIPlayerPetList = UIPetListInfoPlayer.Build(root);
        ui.UIPickAttack = UIPickAttack.Build(root);
        ui.UIChoicePetBattle = UIChoicePetBattle.Build(root);
        ui.UIReviePet = UIReviePet.Build(root);
        ui.VsLoadingBattle = VsLoadingBattle.Build(root);
        ui.UILoadingCatchPet = UILoadingCatchPet.Build(root);
        ui.UIWinPopup = UIBattleWinPopup.Build(root);
        ui.UIBattleLose = UIBattleLose.Build(root);
        ui.UIPetShop = UIPetShop.Build(root, previews, playerView);
        ui.UISkinSelect = UISkinSelect.Build(root, playerView);
        ui.UICoinCollect = UICoinCollect.Build(root);
        ui.UIItemCollect = UIItemCollect.Build(root);
        ui.UIPopupAds = UIPopupAds.Build(root);
        ui.UICollectPet = UICollectPet.Build(root, previews);
        ui.UISkinReward = UISkinReward.Build(root, playerView);
        ui.UISetting = UISetting.Build(root);

        var loading = UILevelLoading.Build(root, previews);
        ui.nextLevelLoadingImage = loading.GetComponent<UiGroup>()!;
        ui.loadingFillImage = loading.fillImage;
        ui.fadeImage = Image(Stretch(root, "Fade"), null, Colour.Black, catchesTouches: true);
        UIMarketting.Build(world, root.GetComponent<UiGroup>()!);
        return ui;
    }
}
