/*
 * Exercises the marketing tools: the popup that unlocks pets, fills the inventory and picks
 * levels, and the button that hides the display. One test uses a plain HudWorld, where the tools
 * stay hidden; the others use a SettingsWorld with marketing on, press the on-screen buttons and
 * read the results from the game's shared state, the save text and the display. Where a test there
 * needs the popup open, it presses the settings button and lets 0.4 s pass first.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Engine.UI;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

public class MarketingToolsTests
{
    private static int LevelButtons(UIPopupMkt popup)
    {
        var holder = popup.levelButtonHolder.Transform;
        var count = 0;
        for (var i = 0; i < holder.ChildCount; i++)
            if (holder.GetChild(i).SceneObject.GetComponent<UiButton>() != null) count++;
        return count;
    }

    /// <summary>
    /// Comparing the sorted names finds a missing pet and a pet owned twice alike.
    /// </summary>
    private static void AssertOwnsEveryPetOnce()
    {
        var owned = Profile.Instance.UserData.collectedPets!.Select(p => p.Name).ToList();
        Assert.Equal(PetDataManager.Instance.Pets.Select(p => p.Name).Order(), owned.Order());
    }

    [Fact]
    public void Without_marketing_mode_the_tools_hide_and_the_panel_makes_no_level_buttons_yet_unlocks_pets_when_shown()
    {
        using var hud = new HudWorld();
        Profile.Instance.UnlockPet("Bunny");
        // Raising Bunny to level 2 first shows that unlocking all pets leaves an owned one at its
        // level.
        Profile.Instance.UpgradePet("Bunny");
        var coins = Profile.Instance.CoinAmount;
        Assert.False(hud.World.FindComponent<UIMarketting>(includeInactive: true)!.SceneObject.ActiveSelf);

        UIPopupMkt popup = null!;
        // The tools are hidden in this world, so the popup is built by hand under the display.
        hud.World.Build(() => popup = UIPopupMkt.Build(hud.Ui.SceneObject));
        popup.SceneObject.SetActive(true);
        hud.World.StepFrames(1);
        popup.unlockAllPetButton.Click();

        Assert.Equal(0, LevelButtons(popup));
        Assert.Equal(coins, Profile.Instance.CoinAmount);
        Assert.Equal(0, ItemStack.Carried.Count());
        AssertOwnsEveryPetOnce();
        Assert.Equal(2, Profile.Instance.GetUnlockPetStoreData("Bunny")!.Level);
    }

    [Fact]
    public void In_marketing_mode_the_panel_fills_the_inventory_and_a_picked_level_is_saved_and_loaded()
    {
        using var game = new SettingsWorld(marketing: true);
        var popup = game.Marketing.popup;
        game.Press(game.Marketing.settingButton);
        game.World.StepSeconds(0.4f);

        Assert.True(popup.SceneObject.ActiveInHierarchy);
        Assert.Equal("current level: 2", popup.currentLevelText.Text);
        Assert.Equal(UIPopupMkt.Plenty, Profile.Instance.CoinAmount);
        Assert.Equal(new[] { UIPopupMkt.Plenty, UIPopupMkt.Plenty, UIPopupMkt.Plenty }, ItemStack.Carried.numbers);
        Assert.Equal(popup.MaxLevel, LevelButtons(popup));

        // Children count from zero, so child 9 is the button for level 10.
        game.Press(popup.levelButtonHolder.Transform.GetChild(9).SceneObject.GetComponent<UiButton>()!);
        game.World.StepFrames(1);

        // The trailing comma keeps a level such as 100 from matching.
        Assert.Contains("\"Level\":10,", game.SavedText());
        var list = DataManager.Instance.levelList;
        // Levels count from 1 and wrap round the list: with a list of 4, level 10 would give index
        // 9 % 4 = 1.
        Assert.StartsWith(list[(10 - 1) % list.Length], Gameplay.Instance.Level!.Name);
        Assert.Equal(GameplayState.Menu, Gameplay.Instance.CurrentState);
        Assert.Equal("Level 10", game.Ui.levelText.Text);
        Assert.Equal("current level: 10", popup.currentLevelText.Text);
    }

    [Fact]
    public void Finishing_the_tutorials_marks_every_step_done_and_opens_every_building_site()
    {
        using var game = new SettingsWorld(marketing: true);
        game.Press(game.Marketing.settingButton);
        game.World.StepSeconds(0.4f);

        game.Press(game.Marketing.popup.unlockAllTutorial);

        // Going through the enum values brings in new tutorials and, below, new buildings without
        // a change here.
        Assert.All(Enum.GetValues<TutorialType>(), t => Assert.True(TutorialFlags.Get(t), t + " is not done"));
        var sites = Gameplay.Instance.UnlockManager;
        Assert.All(Enum.GetValues<BuildingType>(), b => Assert.True(sites.Get(b).IsUnlocked && sites.Get(b).model.ActiveSelf, b + " is not built"));
    }

    [Fact]
    public void The_hide_button_fades_the_whole_display_out_and_back_and_stays_to_be_pressed()
    {
        using var game = new SettingsWorld(marketing: true);
        var tools = game.Marketing;
        var display = game.Ui.HudGroup!;

        // The same button hides and restores, and the settings button is checked apart because it
        // has a group of its own.
        game.Press(tools.hideUIButton);
        Assert.Equal(0, display.Alpha);
        Assert.Equal(0, tools.settingButton.GetComponent<UiGroup>()!.Alpha);

        game.Press(tools.hideUIButton);
        Assert.Equal(1, display.Alpha);
        Assert.Equal(1, tools.settingButton.GetComponent<UiGroup>()!.Alpha);
    }
}
