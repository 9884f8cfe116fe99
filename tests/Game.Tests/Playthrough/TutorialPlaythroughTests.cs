namespace PetDash.Game.Tests.Playthrough;

using PetDash.Game.Data;
using PetDash.Game.Tutorial;

public class TutorialPlaythroughTests
{
    /// <summary>The lessons a new player meets, in order; the pet-shop lesson comes with the pet caught in the catch lesson.</summary>
    private static readonly (TutorialType Type, int Index)[] expected =
    {
        (TutorialType.BuildPetHouse, 1), (TutorialType.UpgradePet, 2), (TutorialType.BuildBattle, 3), (TutorialType.GoBattle, 4),
        (TutorialType.ClickNextButton, 5), (TutorialType.BuildLandPet, 6), (TutorialType.CatchAPet, 7), (TutorialType.ChangePet, 8),
        (TutorialType.BuildShopTrader, 9), (TutorialType.BuildShopChange, 10),
    };

    [Fact]
    public void A_new_player_following_the_arrows_meets_every_lesson_in_order_and_each_is_saved_done()
    {
        using var play = new PlaythroughWorld();

        Assert.True(play.PlayUntil(() => expected.All(l => TutorialFlags.Get(l.Type)), 1200), "not every lesson was completed");
        // Analytics sends one queued event a frame.
        play.PlayUntil(() => false, 1);
        play.Quit();

        var lessons = play.Events().Where(e => e.StartsWith("tut", StringComparison.Ordinal)).ToList();
        var want = expected.SelectMany(l => new[] { $"tut{l.Index}_{l.Type}_start", $"tut{l.Index}_{l.Type}_complete" });
        // A lesson ended by a level reset starts again later; each completes right after its last start.
        Assert.Equal(want, lessons.Where((e, i) => i + 1 == lessons.Count || lessons[i + 1] != e));
        var saved = play.Saved();
        foreach (var flag in new[] { "IsTutorialUpgradePetHouseComplete", "IsTutorialUpgradePet", "IsTutorialBuildBattleComplete", "IsTutorialBattleComplete",
                     "IsTutorialClickNextComplete", "IsTutorialBuildPetLandComplete", "IsTutorialPlayerCathAPetComplete", "IsTutorialChangePet",
                     "IsTutorialShopTraderComplete", "IsTutorialBuildShopChangeComplete" })
            Assert.True(saved.GetProperty(flag).GetBoolean(), flag);
        Assert.InRange(saved.GetProperty("Level").GetInt32(), 3, int.MaxValue);
    }
}
