/*
 * Checks the display built by HudWorld without loading the game scene: its wiring, its side
 * screens, the fade, the coin counter and the sliding elements. Each test makes a fresh HudWorld,
 * whose constructor puts a Profile in the world before building the display, and then clicks
 * buttons, changes the profile or steps simulated time. The profile and the transition manager are
 * reached through static instances, so a HudWorld has to exist before either is used.
 */
using System.Reflection;

namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Battle;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Player;
using PetDash.Game.UI;

public class GameplayUITests
{
    // Pieces of the 3D scene that build themselves the same way but never belong to the display.
    private static readonly Type[] sceneParts = { typeof(HealthBar), typeof(StallBoard), typeof(PlayerSkinController), typeof(PlayerTrail), typeof(PlayerRenderTexture) };

    [Fact]
    public void The_built_display_sets_every_member_and_starts_with_its_transient_parts_hidden()
    {
        using var hud = new HudWorld();
        var ui = hud.Ui;
        // Reflection picks up fields added later without a change here, so a new public instance
        // field that the build leaves null fails by name.
        foreach (var field in typeof(GameplayUI).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(field.GetValue(ui) != null, field.Name + " is not set");
        Assert.Same(ui, GameplayUI.Instance);
        Assert.NotNull(ui.HudGroup);
        Assert.False(ui.fadeImage.SceneObject.ActiveSelf);
        Assert.Same(ui.fadeImage.Transform, ui.Transform.GetChild(ui.Transform.ChildCount - 1));
        Assert.False(ui.nextLevelButton.SceneObject.ActiveSelf);
        Assert.False(ui.joystick.SceneObject.ActiveSelf);
        Assert.False(ui.nextLevelLoadingImage.SceneObject.ActiveSelf);
        Assert.False(ui.UIPetShop.SceneObject.ActiveSelf);
        Assert.True(ui.openSettingButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_interface_component_that_builds_itself_is_part_of_the_built_display()
    {
        using var hud = new HudWorld();
        var built = new List<Component>();
        // The search has to add to the list and not clear it, since the three calls gather
        // components from separate roots into one list.
        hud.Ui.SceneObject.GetComponentsInChildren(built, includeInactive: true);
        // House ads draw on a canvas of their own, over the display.
        HouseAdCanvas.Build(hud.World).SceneObject.GetComponentsInChildren(built, includeInactive: true);
        // So do the marketing tools, which hide the display.
        hud.World.FindComponent<UIMarketting>(includeInactive: true)!.SceneObject.GetComponentsInChildren(built, includeInactive: true);
        var present = built.Select(c => c.GetType()).ToHashSet();
        // A type counts as building itself when it derives from Component and has a public static
        // Build returning exactly that type. GetMethod throws if a type has several public static
        // overloads of Build, so a second overload would break this scan.
        var buildable = typeof(GameplayUI).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && !sceneParts.Contains(t) && t.GetMethod("Build", BindingFlags.Public | BindingFlags.Static)?.ReturnType == t)
            .ToList();
        // Assert.All passes on an empty list, so a filter that matched nothing would otherwise go
        // unnoticed.
        Assert.NotEmpty(buildable);
        Assert.All(buildable, t => Assert.True(present.Contains(t), t.Name + " builds itself but the display never builds it"));
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("pets")]
    [InlineData("skins")]
    public void A_screen_opened_from_the_start_screen_closes_with_its_cross(string screen)
    {
        using var hud = new HudWorld();
        // A player past the pet-shop lesson: during it the shop's cross waits for another pet to be chosen.
        Profile.Instance.UserData.IsTutorialChangePet = true;
        var ui = hud.Ui;
        var (open, panel, close) = screen switch
        {
            "settings" => (ui.openSettingButton, ui.UISetting.SceneObject, ui.UISetting.closeButton),
            "pets" => (ui.shopButton, ui.UIPetShop.SceneObject, ui.UIPetShop.backButton),
            _ => (ui.playSkinButton, ui.UISkinSelect.SceneObject, ui.UISkinSelect.closeButton),
        };
        open.Click();
        Assert.True(panel.ActiveSelf);
        Assert.True(close.SceneObject.ActiveInHierarchy);
        close.Click();
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_shop_button_shows_only_with_more_than_one_pet(int pets, bool shown)
    {
        using var hud = new HudWorld();
        // One pet unlocks only Bunny; two unlock Bunny and Chick, which are different names so
        // that the second adds a pet.
        for (var i = 0; i < pets; i++) Profile.Instance.UnlockPet(i == 0 ? "Bunny" : "Chick");
        hud.Ui.CheckActiveShopButton();
        Assert.Equal(shown, hud.Ui.shopButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_runs_between_while_black_and_complete_once_clear()
    {
        using var hud = new HudWorld();
        var veil = hud.Ui.fadeImage;
        float? alphaAtBetween = null;
        var completed = false;
        // Both callbacks read the veil at the moment they run, so the later asserts test the state
        // at the callback and not at the end of a step. The alpha stays null until the between
        // callback has run.
        hud.Ui.FadeScene(() => alphaAtBetween = veil.Colour.A, () => completed = veil.Colour.A == 0 && !veil.SceneObject.ActiveSelf);
        hud.World.StepSeconds(0.5f);
        Assert.True(veil.SceneObject.ActiveSelf);
        Assert.Null(alphaAtBetween);
        // This reaches 1.1 s in all, by which time the veil has turned fully black; another 1.1 s
        // takes it to clear and hidden.
        hud.World.StepSeconds(0.6f);
        Assert.Equal(1f, alphaAtBetween);
        Assert.False(completed);
        hud.World.StepSeconds(1.1f);
        Assert.True(completed);
    }

    [Fact]
    public void A_second_fade_stops_the_first_before_its_callbacks()
    {
        using var hud = new HudWorld();
        var calls = new List<string>();
        hud.Ui.FadeScene(() => calls.Add("first between"), () => calls.Add("first complete"));
        hud.World.StepSeconds(0.5f);
        hud.Ui.FadeScene(() => calls.Add("second between"), () => calls.Add("second complete"));
        // Three seconds outlast a whole fade, so a callback left over from the first would have
        // shown up in the list.
        hud.World.StepSeconds(3f);
        Assert.Equal(new[] { "second between", "second complete" }, calls);
        Assert.False(hud.Ui.fadeImage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_coin_counter_follows_the_profile_while_shown_and_catches_up_when_shown_again()
    {
        using var hud = new HudWorld();
        var coin = hud.World.FindComponent<UIGlobalCoin>()!;
        hud.World.StepFrames(1);
        Profile.Instance.CoinAmount = 250;
        // No frame is stepped here: the text changes within the assignment, while the swelling of
        // the group is looked for a few frames later.
        Assert.Equal("250", coin.mText.Text);
        hud.World.StepFrames(3);
        Assert.True(coin.scaleGroup.LocalScale.X > 1f);
        coin.SceneObject.SetActive(false);
        Profile.Instance.CoinAmount = 300;
        Assert.Equal("250", coin.mText.Text);
        // A hidden counter keeps its old text, so activation itself has to read the balance again.
        coin.SceneObject.SetActive(true);
        Assert.Equal("300", coin.mText.Text);
    }

    [Fact]
    public void A_coin_balance_climbing_past_its_highest_yet_redraws_the_counter_without_allocating()
    {
        using var hud = new HudWorld();
        var coin = hud.World.FindComponent<UIGlobalCoin>()!;
        hud.World.StepFrames(1);
        Profile.Instance.CoinAmount = 9000;

        // Counts no counter has shown before in this process, picked one coin at a time as in a run.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The loop takes the balance from 9000 to 9030 in single steps. Nothing but the increments
        // may sit between the two readings, because an assert there could allocate and spoil the
        // count.
        for (var i = 0; i < 30; i++) Profile.Instance.CoinAmount++;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal("9030", coin.mText.Text);
    }

    [Fact]
    public void Sliding_elements_rest_on_screen_and_slide_out_and_back_by_id()
    {
        using var hud = new HudWorld();
        var settings = hud.Ui.openSettingButton.GetComponent<UiRect>()!;
        var home = settings.AnchoredPosition;
        var transitions = UITransitionManager.Instance;
        transitions.FadeOutOpenSettingButton();
        hud.World.StepSeconds(0.5f);
        Assert.True(settings.AnchoredPosition.X > home.X + 200);
        transitions.FadeInOpenSettingButton();
        hud.World.StepSeconds(0.5f);
        Assert.Equal(home, settings.AnchoredPosition);
    }

    [Fact]
    public void The_side_buttons_open_settings_the_pet_shop_and_the_skin_picker()
    {
        using var hud = new HudWorld();
        var ui = hud.Ui;
        // All three are opened in a row without closing any, so opening one must leave the others
        // up.
        ui.openSettingButton.Click();
        ui.shopButton.Click();
        ui.playSkinButton.Click();
        Assert.True(ui.UISetting.SceneObject.ActiveSelf);
        Assert.True(ui.UIPetShop.SceneObject.ActiveSelf);
        Assert.True(ui.UISkinSelect.SceneObject.ActiveSelf);
    }
}
