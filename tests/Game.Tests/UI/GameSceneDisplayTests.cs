/*
 * Plays the step from a finished level to the next one in the full game scene, plus the card shown
 * after a catch. Each test builds its own scene at level 3, drives it through buttons and
 * handlers, and reads the outcome from the profile singleton. The level goes up at once when
 * nothing stands in the way, and otherwise only when the interstitial or the skin reward is
 * closed.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class GameSceneDisplayTests
{
    [Fact]
    public void Next_with_no_interstitial_loads_the_next_level_at_once_and_returns_to_the_menu_under_the_overlay()
    {
        using var game = new GameSceneWorld(level: 3);
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        game.World.StepFrames(2);
        Assert.True(game.Ui.nextLevelButton.SceneObject.ActiveInHierarchy);
        var heard = 0;
        GameplayUI.OnNextButtonClicked += () => heard++;
        game.Ui.nextLevelButton.Click();
        Assert.Equal(1, heard);
        Assert.Equal(4, Profile.Instance.Level);
        Assert.Equal(GameplayState.Menu, Gameplay.Instance.CurrentState);
        Assert.False(game.Ui.nextLevelButton.SceneObject.ActiveSelf);
        var overlay = game.Ui.nextLevelLoadingImage;
        Assert.True(overlay.SceneObject.ActiveSelf);
        // The overlay outlasts the level change: after 1 s the bar is part full, and by 2.2 s in
        // all the overlay is gone.
        game.World.StepSeconds(1f);
        Assert.InRange(game.Ui.loadingFillImage.FillAmount, 0.1f, 0.9f);
        game.World.StepSeconds(1.2f);
        Assert.False(overlay.SceneObject.ActiveSelf);
        Assert.Equal("Level 4", game.Ui.levelText.Text);
    }

    [Fact]
    public void Next_asks_the_ads_service_for_the_next_level_interstitial_and_loads_when_it_closes()
    {
        using var game = new GameSceneWorld(level: 3);
        // Holding the ad open keeps its closing pending, so the level has to stay at 3 until
        // CloseAll runs.
        game.Ads.HoldOpen = true;
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        game.World.StepFrames(2);

        game.Ui.nextLevelButton.Click();
        game.World.StepSeconds(1);
        Assert.Equal(new[] { "next_level" }, game.Ads.Placements);
        Assert.Equal(3, Profile.Instance.Level);

        game.Ads.CloseAll();
        Assert.Equal(4, Profile.Instance.Level);
    }

    [Fact]
    public void A_skin_won_at_the_gate_is_handed_over_before_the_next_level()
    {
        using var game = new GameSceneWorld(level: 3);
        Assert.NotNull(game.Ui.UILevelProgress.CurrentPlayerData);
        // The flag is set by hand in place of a run through the gate; the handler then opens the
        // reward, and closing that continues to level 4.
        SkinGate.TouchedGate = true;
        game.Ui.OnNextLevelButtonClicked();
        Assert.True(game.Ui.UISkinReward.SceneObject.ActiveSelf);
        Assert.Equal(3, Profile.Instance.Level);
        game.Ui.UISkinReward.Close();
        Assert.Equal(4, Profile.Instance.Level);
    }

    [Fact]
    public void The_collect_card_shown_after_a_catch_offers_that_pet_and_adding_it_joins_the_team_and_closes_the_card()
    {
        using var game = new GameSceneWorld(level: 3);
        var card = game.Ui.UICollectPet;
        Gameplay.Instance.CatchPetData = new PetStoreData { Name = "Foxy", Level = 4 };
        card.SceneObject.SetActive(true);
        Assert.True(card.IsShowing);
        // The preview is named by pet name plus stored level, so Foxy at level 4 is Foxy4, in slot
        // 0.
        Assert.Equal("Foxy4", PetRenderTextureManager.Instance!.showPets[0]!.SceneObject.Name);
        card.addPetButton.Click();
        Assert.False(card.IsShowing);
        Assert.True(Profile.Instance.IsOwnerPet("Foxy"));
        Assert.False(PetRenderTextureManager.Instance.showPets[0]!.SceneObject.ActiveSelf);
    }
}
