/*
 * Runs the tutorial manager in the real game scene and checks which lesson starts, when a request
 * is refused and what the end of a lesson leaves on screen. Each test builds a TutorialWorld from
 * saved profile fields, enters the home area or asks the manager directly, then reads the manager,
 * the arrow, the panel, the marker and the analytics events. The manager, HUD and profile are
 * static instances, so the world has to be built before they are read. Lessons() steps frames
 * until the event queue is empty, so reading the events also moves the game on.
 */
namespace PetDash.Game.Tests.Tutorial;

using PetDash.Game.Data;
using PetDash.Game.Tutorial;
using static PetDash.Game.Tests.Tutorial.TutorialWorld;

public class TutorialManagerTests
{
    /// <summary>
    /// Profile fields for coins already paid into the two buildings. Built saves 1000 in each, so
    /// both stand once the world has loaded.
    /// </summary>
    private const string HousePaid = "ReceiveCoinUnlockPetHouse";
    private const string ArenaPaid = "ReceiveCoinUnlockBattleLand";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_flag_keeps_the_first_lesson_and_all_its_marks_away(bool doneBefore)
    {
        // The flag goes into the profile the world is built from, so it is already there when the
        // scene loads.
        using var w = new TutorialWorld(doneBefore ? Done(TutorialType.BuildPetHouse) : "");
        var marker = Manager.GetTutorial(TutorialType.BuildPetHouse).GetComponent<TutorialBuildPetHouse>()!.upgradePoint;

        w.EnterHome();

        Assert.Equal(!doneBefore, Manager.IsTutorialing);
        Assert.Equal(!doneBefore, ArrowShown);
        Assert.Equal(!doneBefore, marker.ActiveSelf);
        Assert.Equal(!doneBefore, PanelShown);
        Assert.Equal(doneBefore ? Array.Empty<string>() : new[] { "tut1_BuildPetHouse_start" }, w.Lessons());
        if (!doneBefore) Assert.Contains("Pet House", Hud.UITutorialInfo.descriptionText.Text);
    }

    [Fact]
    public void Asking_for_a_running_lesson_answers_yes_without_starting_it_again()
    {
        using var w = new TutorialWorld();
        w.EnterHome();

        // The lesson is already running, so asking returns true. In the pair below, the running
        // lesson is the second entry and still makes the answer true.
        Assert.True(Manager.CheckTutorial(TutorialType.BuildPetHouse));
        Assert.True(Manager.CheckTutorials(TutorialType.UpgradePet, TutorialType.BuildPetHouse));
        // A restart on this second entry would add another start event to the list checked below.
        w.EnterHome();

        Assert.Equal(new[] { "tut1_BuildPetHouse_start" }, w.Lessons());
    }

    [Fact]
    public void A_level_reset_ends_the_running_lesson_without_its_flag_so_it_starts_again()
    {
        using var w = new TutorialWorld();
        w.EnterHome();
        var step = Manager.GetTutorial(TutorialType.BuildPetHouse);

        Hud.RestAndLoadLevel(1);
        w.World.StepFrames(2);

        Assert.False(Manager.IsTutorialing);
        Assert.False(step.IsEnter);
        Assert.False(step.IsComplete);
        Assert.False(ArrowShown);
        Assert.False(PanelShown);
        Assert.False(step.GetComponent<TutorialBuildPetHouse>()!.upgradePoint.ActiveSelf);
        w.EnterHome();
        // Two starts with no complete event between them: the reset does not count as finishing
        // the lesson.
        Assert.Equal(new[] { "tut1_BuildPetHouse_start", "tut1_BuildPetHouse_start" }, w.Lessons());
    }

    [Fact]
    public void A_lesson_on_an_inactive_object_is_not_registered()
    {
        using var w = new TutorialWorld();
        Manager.GetTutorial(TutorialType.CatchAPet).SceneObject.SetActive(false);

        // Loading the world has already registered this lesson, as the lookup above shows, so Init
        // must run again to leave the inactive object out.
        Manager.Init();

        // An unregistered lesson makes GetTutorial and CheckEneterTutorial throw, while
        // CheckTutorial just answers false.
        var e = Assert.Throws<KeyNotFoundException>(() => Manager.GetTutorial(TutorialType.CatchAPet));
        Assert.Equal("Tutorial CatchAPet not found", e.Message);
        Assert.Throws<KeyNotFoundException>(() => Manager.CheckEneterTutorial(TutorialType.CatchAPet));
        Assert.False(Manager.CheckTutorial(TutorialType.CatchAPet));
        Assert.NotNull(Manager.GetTutorial(TutorialType.BuildPetHouse));
    }

    /// <summary>
    /// Each row pairs the saved lesson flags with the lesson that should start from them; level,
    /// buildings and coins are the same for all rows.
    /// </summary>
    public static TheoryData<string, TutorialType> FirstThatMayStart => new()
    {
        // Level 3, house and arena standing, the first battle won: the dock comes before the stalls.
        { Done(TutorialType.BuildPetHouse, TutorialType.UpgradePet, TutorialType.BuildBattle, TutorialType.GoBattle), TutorialType.BuildLandPet },
        { Done(TutorialType.BuildPetHouse, TutorialType.UpgradePet, TutorialType.BuildBattle, TutorialType.GoBattle, TutorialType.BuildLandPet), TutorialType.BuildShopTrader },
        // Without the first battle won the trading stall cannot start; the battle lesson comes first in the list.
        { Done(TutorialType.BuildPetHouse, TutorialType.UpgradePet, TutorialType.BuildBattle), TutorialType.GoBattle },
    };

    [Theory]
    [MemberData(nameof(FirstThatMayStart))]
    public void Entering_the_home_area_starts_the_first_listed_lesson_that_may_start(string done, TutorialType expected)
    {
        // Done and Built return fragments that begin with a comma, so they can be joined in any
        // order after the pets in the profile's JSON.
        using var w = new TutorialWorld(done + Built(HousePaid, ArenaPaid) + ",\"CoinAmount\":50", level: 3);

        w.EnterHome();

        Assert.Equal(expected, Manager.CurrentStep!.Type);
        Assert.Single(w.Lessons(), e => e.EndsWith("_start", StringComparison.Ordinal));
        // One lesson at a time: another asked for now waits.
        var other = expected == TutorialType.BuildShopTrader ? TutorialType.BuildLandPet : TutorialType.BuildShopTrader;
        // The request has to name a lesson other than the running one, because asking for the
        // running one answers true.
        Assert.False(Manager.CheckTutorials(other));
        Assert.Equal(expected, Manager.CurrentStep!.Type);
    }

    [Fact]
    public void Marking_every_lesson_done_clears_the_running_lessons_marks_at_once()
    {
        using var w = new TutorialWorld();
        w.EnterHome();
        Assert.True(ArrowShown);

        foreach (var t in Enum.GetValues<TutorialType>()) TutorialFlags.Set(t, true);
        // One frame is enough for the manager to see the flag and clear the arrow, panel and
        // marker.
        w.World.StepFrames(1);

        Assert.False(Manager.IsTutorialing);
        Assert.False(ArrowShown);
        Assert.False(PanelShown);
        Assert.False(Manager.GetTutorial(TutorialType.BuildPetHouse).GetComponent<TutorialBuildPetHouse>()!.upgradePoint.ActiveSelf);
        // Every flag was set, yet only the lesson that was running reports a completion.
        Assert.Equal(new[] { "tut1_BuildPetHouse_start", "tut1_BuildPetHouse_complete" }, w.Lessons());
        Assert.True(Profile.Instance.UserData.IsTutorialUpgradePetHouseComplete);
    }
}
