namespace PetDash.Game.Tests.Playthrough;

using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;

/// <summary>Headless runs replay exactly: a bug report's seed, input and profile reach the same save.</summary>
public class ReplayTests
{
    /// <summary>Frames between the forced collections of the second run.</summary>
    private const int CollectEvery = 120;

    [Fact]
    public void Two_playthroughs_from_the_same_seed_write_the_same_events_and_the_same_save()
    {
        var first = PlayTwoLevels(collect: false);
        // The second run comes after the first in the same process and collects garbage often, so statics left
        // over by a world or anything that hangs on the collector's timing shows as a difference.
        var second = PlayTwoLevels(collect: true);

        // Whole lines, time stamps included: the headless clock is the run's own.
        Assert.Equal(first.Events, second.Events);
        Assert.Contains(first.Events, e => e.EndsWith(" win_run_2", StringComparison.Ordinal));
        Assert.Equal(first.Save, second.Save);
    }

    /// <summary>Two levels and the home visits after them (paying, feeding, trading, offers) on a new profile.</summary>
    private static (string[] Events, string Save) PlayTwoLevels(bool collect)
    {
        using var play = new PlaythroughWorld();
        var frames = 0;
        Assert.True(play.PlayUntil(() =>
        {
            if (collect && ++frames % CollectEvery == 0) GC.Collect();
            return Profile.Instance.Level == 3 && play.Game.CurrentState == GameplayState.Menu;
        }, 240));
        play.Quit();
        return (File.ReadAllLines(Path.Combine(play.DataDir!, LocalAnalyticsService.LogFileName)), play.SavedText());
    }
}
