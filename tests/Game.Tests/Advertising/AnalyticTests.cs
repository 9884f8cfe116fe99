/*
 * Checks which analytics events are sent, under what names and when. AnalyticsWorld builds a world
 * around a RecordingAnalytics, and the tests log through AnalyticWrapper or Analytic, step frames
 * and read what the service received. Logged events wait in a queue that releases one per frame
 * once the service is ready, while SendNow passes by both the queue and the level limit.
 */
namespace PetDash.Game.Tests.Advertising;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.Tutorial;

public class AnalyticTests
{
    /// <summary>A world with only the profile (at a level) and the analytics singleton over <paramref name="service"/>, started.</summary>
    private static World AnalyticsWorld(RecordingAnalytics service, int level)
    {
        var world = new TestWorldBuilder().WithAnalytics(service).Build();
        world.Build(() => world.CreateObject("Profile").AddComponent<Profile>());
        // The profile must exist before its level can be set, and the level is in place before the
        // analytics singleton is first touched and started by the frame below.
        Profile.Instance.Level = level;
        _ = Analytic.Instance;
        world.StepFrames(1);
        return world;
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(41, false)]
    public void Events_are_recorded_up_to_level_40(int level, bool recorded)
    {
        var service = new RecordingAnalytics();
        using var world = AnalyticsWorld(service, level);

        AnalyticWrapper.RunStart(level);
        // One frame would be enough for a single event, so an empty list after three means it was
        // dropped and is not still waiting.
        world.StepFrames(3);

        Assert.Equal(recorded ? new[] { "start_run_" + level } : Array.Empty<string>(), service.Sent);
    }

    [Fact]
    public void A_paid_impression_goes_out_at_once_past_level_40()
    {
        var service = new RecordingAnalytics();
        using var world = AnalyticsWorld(service, 41);

        Analytic.Instance.SendNow("ad_impression", new Dictionary<string, object> { ["value"] = 0.01 });

        // No frame is stepped after SendNow, so the event cannot have come through the queue.
        Assert.Equal(new[] { "ad_impression" }, service.Sent);
    }

    [Fact]
    public void Tutorial_events_carry_the_step_index_and_the_type_name()
    {
        var service = new RecordingAnalytics();
        using var world = AnalyticsWorld(service, 1);

        AnalyticWrapper.StartTutorial(1, TutorialType.ChangePet);
        AnalyticWrapper.CompleteTutorial(3, TutorialType.BuildPetHouse);
        world.StepFrames(2);

        Assert.Equal(new[] { "tut1_ChangePet_start", "tut3_BuildPetHouse_complete" }, service.Sent);
    }

    [Fact]
    public void Events_logged_in_one_frame_leave_one_per_frame_in_order()
    {
        var service = new RecordingAnalytics();
        using var world = AnalyticsWorld(service, 1);
        var names = new List<string>();
        for (var i = 1; i <= 10; i++)
        {
            names.Add("start_run_" + i);
            AnalyticWrapper.RunStart(i);
        }

        for (var frame = 1; frame <= 10; frame++)
        {
            world.StepFrames(1);
            Assert.Equal(frame, service.Sent.Count);
        }
        // An extra frame with the queue empty must send nothing more; the list still holds just
        // the ten names in order.
        world.StepFrames(1);
        Assert.Equal(names, service.Sent);
    }

    [Fact]
    public void Until_the_service_is_ready_nothing_is_sent_and_nothing_is_lost()
    {
        var service = new RecordingAnalytics(ready: false);
        using var world = AnalyticsWorld(service, 1);
        Analytic.Instance.LogEvent("unlock_start");
        Analytic.Instance.LogEvent("unlock_complete");

        world.StepFrames(30);
        Assert.Empty(service.Sent);
        // Thirty frames could have drained two events many times over, so the queue must hold them
        // until the service is ready.
        Assert.Equal(2, Analytic.Instance.QueuedCount);

        service.MakeReady();
        world.StepFrames(2);
        Assert.Equal(new[] { "unlock_start", "unlock_complete" }, service.Sent);
    }

    [Fact]
    public void Remote_values_pace_the_ads_once_the_service_is_ready()
    {
        var service = new RecordingAnalytics(ready: false);
        using var world = AnalyticsWorld(service, 1);
        Assert.False(Analytic.FirstBattleAds);

        service.MakeReady();

        // No frame passes after MakeReady. The remote values must arrive inside that call, which
        // works because the completion source lets waiting code continue within TrySetResult and
        // the fetch returns a finished task.
        Assert.True(Analytic.FirstBattleAds);
        Assert.Equal(30f, Ads.BetweenAllowTimeForInterstitial);
    }
}
