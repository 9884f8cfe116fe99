/*
 * Walks through the chain of home lessons: build the pet house, feed the pet, build the arena,
 * fight a battle and press the next level button. Each test picks its starting point with profile
 * JSON, where Done marks lessons as finished and Built marks buildings as paid for, and EnterHome
 * then starts the first lesson still open. Time is stepped in the real scene, and progress is read
 * from CurrentStep and from the ordered entries in Lessons.
 */
namespace PetDash.Game.Tests.Tutorial;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Tests.Buildings;
using PetDash.Game.Tutorial;
using static PetDash.Game.Tests.Tutorial.TutorialWorld;

public class TutorialLessonTests
{
    private const string HousePaid = "ReceiveCoinUnlockPetHouse";
    private const string ArenaPaid = "ReceiveCoinUnlockBattleLand";
    /// <summary>
    /// Puts a test at the arena lesson, as the two lessons before it count as finished.
    /// </summary>
    private static readonly string fed = Done(TutorialType.BuildPetHouse, TutorialType.UpgradePet);

    [Fact]
    public void Building_the_pet_house_sends_the_pet_in_and_starts_the_feeding_lesson()
    {
        using var w = new TutorialWorld(",\"CoinAmount\":100");
        // Lowers the price to 3, so that the 100 coins cover it and the building is finished
        // within the 6 seconds of standing there.
        SiteWorld.Price(BuildingType.PetHouse, 3);
        w.EnterHome();

        w.StandAt(Site(BuildingType.PetHouse).interactArea.Transform.Position, 6);

        Assert.True(Site(BuildingType.PetHouse).IsUnlocked);
        // Only the first three entries are compared, because the feeding lesson may already have
        // moved on during those 6 seconds.
        Assert.Equal(new[] { "tut1_BuildPetHouse_start", "tut1_BuildPetHouse_complete", "tut2_UpgradePet_start" }, w.Lessons().Take(3));
        // Either state will do: the pet may still be on its way or already seated.
        Assert.Contains(Game.Player.Pet.CurrentState, new[] { PetState.MovingToPetHouse, PetState.InPlacePetHouse });
    }

    [Fact]
    public void The_feeding_lesson_waits_for_the_seated_pet_then_ends_and_the_arena_lesson_follows_in_real_time()
    {
        using var w = new TutorialWorld(Done(TutorialType.BuildPetHouse) + Built(HousePaid) + ",\"CoinAmount\":20");
        w.EnterHome();
        Assert.Equal(TutorialType.UpgradePet, Manager.CurrentStep!.Type);
        // The pet walks into the house as it does at the end of a run.
        Game.Player.Pet.ChangeState(PetState.MovingToPetHouse);

        // Nothing carried: once the pet sits, there is nothing to feed and the lesson is over.
        Assert.True(w.StepUntil(() => Manager.GetTutorial(TutorialType.UpgradePet).IsComplete, 20));
        Assert.NotNull(Game.PetupgradeHouse.pet);
        Assert.False(ArrowShown);
        // The follow-up keeps real time even while the game is slowed.
        w.World.Time.TimeScale = 0.1f;
        // The next lesson has not started after 1.2 s but runs after 1.7 s. On the slowed clock
        // 1.7 s would be only 0.17 s, so a delay counted in game time would fail the last assert.
        w.World.StepSeconds(1.2f);
        Assert.False(Manager.IsRunning);
        w.World.StepSeconds(0.5f);
        Assert.Equal(TutorialType.BuildBattle, Manager.CurrentStep!.Type);
    }

    [Fact]
    public void During_the_arena_lesson_the_next_level_button_shows_exactly_when_the_coins_run_out()
    {
        // Four coins and no lowered price: the money runs out before the arena is paid for, so the
        // lesson is still running at the end.
        using var w = new TutorialWorld(fed + Built(HousePaid) + ",\"CoinAmount\":4");
        w.EnterHome();
        Assert.Equal(TutorialType.BuildBattle, Manager.CurrentStep!.Type);
        var next = Hud.nextLevelButton.SceneObject;
        w.World.StepFrames(1);
        Assert.False(next.ActiveSelf);

        Game.Player.Teleport(Site(BuildingType.Battle).interactArea.Transform.Position, false);
        for (var i = 0; i < 360; i++)
        {
            w.World.StepFrames(1);
            // Checked on every frame, so a button that appears even one frame before or after the
            // last coin is spent fails the test.
            Assert.Equal(Profile.Instance.CoinAmount <= 0, next.ActiveSelf);
        }

        Assert.Equal(0, Profile.Instance.CoinAmount);
        Assert.True(next.ActiveSelf);
        Assert.True(Manager.IsRunning);
    }

    [Fact]
    public void The_finished_arena_ends_its_lesson_and_the_battle_lesson_leads_to_the_entrance_until_the_win_is_claimed()
    {
        using var w = new TutorialWorld(fed + Built(HousePaid) + ",\"CoinAmount\":100");
        SiteWorld.Price(BuildingType.Battle, 3);
        w.EnterHome();

        w.StandAt(Site(BuildingType.Battle).interactArea.Transform.Position, 6);

        // Paying for the arena ends its lesson, and the battle lesson has already followed within
        // the 6 seconds.
        Assert.Equal(TutorialType.GoBattle, Manager.CurrentStep!.Type);
        var battle = (TutorialBattle)Manager.CurrentStep;
        Assert.False(Hud.nextLevelButton.SceneObject.ActiveSelf);
        // Takes the player away from the arena first, so that there is an entrance to be led to.
        w.StandAt(Game.StartUpgradeLandPoint.Position, 1);
        Assert.True(battle.battleArrowPoint.ActiveInHierarchy);
        Assert.True(ArrowShown);

        // The win screen's claim sets the flag; the lesson completes with it.
        Profile.Instance.UserData.IsTutorialBattleComplete = true;
        // One frame is enough, because the running lesson notices the flag as the world is
        // stepped.
        w.World.StepFrames(1);

        Assert.False(battle.battleArrowPoint.ActiveSelf);
        Assert.False(ArrowShown);
        Assert.Equal("tut4_GoBattle_complete", w.Lessons()[^1]);
    }

    [Fact]
    public void A_building_already_paid_for_finishes_its_lesson_at_once_and_the_next_one_comes()
    {
        // The house is paid for but its lesson is not marked done, so the lesson still has to
        // start before it can complete.
        using var w = new TutorialWorld(Built(HousePaid));

        w.EnterHome();

        Assert.Equal(new[] { "tut1_BuildPetHouse_start", "tut1_BuildPetHouse_complete", "tut2_UpgradePet_start" }, w.Lessons());
        Assert.Equal(TutorialType.UpgradePet, Manager.CurrentStep!.Type);
    }

    /// <summary>
    /// The guidance belongs to level 1 only; at level 2 the button appears without hand or shield.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void After_the_first_levels_battle_a_hand_and_shield_lead_to_the_next_level_button(int level, bool guided)
    {
        using var w = new TutorialWorld(Done(TutorialType.BuildPetHouse, TutorialType.UpgradePet, TutorialType.BuildBattle, TutorialType.GoBattle) + Built(HousePaid, ArenaPaid), level);
        w.EnterHome();

        // Ends the duel directly instead of fighting it, since only what follows a battle matters
        // here.
        Game.DuelGate.OnEnd();

        Assert.True(Hud.nextLevelButton.SceneObject.ActiveSelf);
        Assert.Equal(guided, Hud.handNext.ActiveSelf);
        Assert.Equal(guided, Hud.NextShield.ActiveSelf);
        if (!guided) return;
        // The shield takes every touch but the button's.
        Assert.Same(Hud.NextShield, w.World.Ui.Raycast(w.Input.ScreenSize * new System.Numerics.Vector2(0.5f, 0.4f)));
        // The tap lands on the button in spite of the shield; it completes the lesson and clears
        // both hand and shield.
        w.Tap(TestWorld.ScreenCentre(Hud.nextLevelButton.SceneObject));
        w.World.StepFrames(1);
        Assert.Equal("tut5_ClickNextButton_complete", w.Lessons()[^1]);
        Assert.False(Hud.NextShield.ActiveSelf);
        Assert.False(Hud.handNext.ActiveSelf);
    }
}
