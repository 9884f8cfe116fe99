/*
 * Checks how Ads paces, shows, pays for and reloads full-screen ads, and what it reports to
 * analytics. Each test owns an AdsWorld, whose network is RecordingAds unless NoAds or InstantAds
 * is passed in; flags on the recording network hold ads open or make loads and displays fail. A
 * request goes through the static Ads methods to the network, whose events come back to Ads, which
 * then restores game time and runs the caller's callback. Analytics events queue and leave one per
 * frame, so tests read them through SentEvents, while paid impressions skip the queue.
 */
namespace PetDash.Game.Tests.Advertising;

using PetDash.Game.Advertising;
using PetDash.Game.Data;

public class AdsTests
{
    /// <summary>
    /// Either kind of ad starts the same pacing timer, but a rewarded video does not add to the
    /// completed count, hence 4 against 3.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void After_a_full_screen_ad_interstitials_are_skipped_for_the_pacing_time_of_game_time(AdKind first)
    {
        using var ads = new AdsWorld();
        var completed = 0;
        if (first == AdKind.Interstitial) Ads.ShowInterstitial("next_level", () => completed++);
        else Ads.ShowVideoReward(() => { }, "ketsat");
        ads.World.StepFrames(1);

        Ads.ShowInterstitial("battle_win", () => completed++);
        // The pacing time is 30 s here, from RecordingAnalytics.GetDouble. This request comes at
        // about 29 s and is skipped; the one after the next step comes at about 30.1 s and shows.
        ads.World.StepSeconds(Ads.BetweenAllowTimeForInterstitial - 1);
        Ads.ShowInterstitial("battle_lose", () => completed++);
        ads.World.StepSeconds(1.1f);
        Ads.ShowInterstitial("pet_win", () => completed++);

        var firstPlacement = first == AdKind.Interstitial ? "next_level" : "ketsat";
        Assert.Equal(new[] { firstPlacement, "pet_win" }, ads.Recording.Placements);
        // Skipped requests run their callback too, so a caller waiting on an interstitial is never
        // left hanging by the pacing.
        Assert.Equal(first == AdKind.Interstitial ? 4 : 3, completed);
        var events = ads.SentEvents();
        // The check event is logged for each interstitial request, shown or skipped.
        Assert.Equal(first == AdKind.Interstitial ? 4 : 3, events.Count(e => e == "check_show_interstitial"));
        Assert.Contains("ads_popup_pet_win", events);
    }

    [Fact]
    public void Game_time_stands_still_while_an_ad_is_on_screen_and_the_pacing_timer_with_it()
    {
        using var ads = new AdsWorld();
        ads.Recording.HoldOpen = true;
        var completed = 0;
        Ads.ShowInterstitial("next_level", () => completed++);
        Assert.Equal(0, ads.World.Time.TimeScale);
        // These 60 s pass with the time scale at 0. Had the pacing timer counted them, it would
        // read about 70 instead of 10 at the end.
        ads.World.StepSeconds(60);
        Assert.Equal(0, completed);

        ads.Recording.CloseAll();
        Assert.Equal(1, completed);
        Assert.Equal(1, ads.World.Time.TimeScale);
        Assert.False(Ads.Instance.IsShowingFullAds);
        ads.World.StepSeconds(10);
        Assert.InRange(Ads.Instance.ShowFullCountTime, 9.9f, 10.1f);
    }

    [Fact]
    public void A_reward_is_handed_over_in_the_frame_after_the_network_paid_it()
    {
        using var ads = new AdsWorld();
        ads.Recording.HoldOpen = true;
        var rewarded = 0;
        Ads.ShowVideoReward(() => rewarded++, "buy_shop");
        ads.World.StepFrames(3);
        ads.Recording.CloseAll();
        // CloseAll has already raised both the reward and the hidden event, yet the callback waits
        // for the next frame. Code that follows a video must not expect its reward at the moment
        // of closing.
        Assert.Equal(0, rewarded);

        ads.World.StepFrames(1);
        Assert.Equal(1, rewarded);
        ads.World.StepFrames(5);
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void A_video_closed_before_its_end_rewards_nothing_and_gives_the_game_its_time_back()
    {
        using var ads = new AdsWorld();
        ads.Recording.HoldOpen = true;
        var rewarded = false;
        Ads.ShowVideoReward(() => rewarded = true, "change");
        // Closing early raises OnAdHidden without OnAdRewarded, so the time scale must be restored
        // by the hidden event alone.
        ads.Recording.CloseEarly();
        ads.World.StepFrames(10);

        Assert.False(rewarded);
        Assert.Equal(1, ads.World.Time.TimeScale);
        Assert.False(Ads.Instance.IsShowingFullAds);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void A_ready_ad_that_cannot_show_lets_the_game_go_on(AdKind kind)
    {
        using var ads = new AdsWorld();
        // Touching the instance creates it and triggers the first load of each kind, so a ready ad
        // is in stock before displays begin to fail.
        _ = Ads.Instance;
        ads.Recording.FailDisplay = true;
        var completed = 0;
        if (kind == AdKind.Interstitial) Ads.ShowInterstitial("next_level", () => completed++);
        else Ads.ShowVideoReward(() => completed++, "ketsat");
        ads.World.StepFrames(2);

        // The interstitial's caller waits on it; a video pays only when watched.
        Assert.Equal(kind == AdKind.Interstitial ? 1 : 0, completed);
        Assert.False(Ads.Instance.IsShowingFullAds);
        Assert.Equal(1, ads.World.Time.TimeScale);
        // One load comes from start-up and one follows the failed display, which replaces the ad.
        Assert.Equal(2, ads.Recording.Loads(kind));
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_16_32_64_and_then_every_64_seconds_until_one_loads()
    {
        using var ads = new AdsWorld();
        ads.Recording.FailLoads = true;
        _ = Ads.Instance;
        var recording = ads.Recording;
        Assert.Equal(1, recording.Loads(AdKind.Interstitial));

        // These are running totals of the waits: 2, 2 + 4 = 6, 6 + 8 = 14, and so on up to 126,
        // then 64 more each time.
        var due = new[] { 2, 6, 14, 30, 62, 126, 190, 254 };
        var elapsed = 0f;
        for (var i = 0; i < due.Length; i++)
        {
            // Each turn stops 0.1 s before the due time and again 0.1 s after it, so a retry that
            // is early or late by more than that fails.
            ads.World.StepSeconds(due[i] - 0.1f - elapsed);
            Assert.Equal(i + 1, recording.Loads(AdKind.Interstitial));
            ads.World.StepSeconds(0.2f);
            Assert.Equal(i + 2, recording.Loads(AdKind.Interstitial));
            Assert.Equal(i + 2, recording.Loads(AdKind.Rewarded));
            elapsed = due[i] + 0.1f;
        }

        // A load that succeeds starts the count again: the next failure waits 2 s.
        recording.FailLoads = false;
        ads.World.StepSeconds(64);
        Assert.True(recording.IsReady(AdKind.Interstitial));
        // Failing loads also makes IsReady answer false, so the ad just loaded cannot be shown.
        // The request sets off a load that fails, and its retry 2 s later makes the second of the
        // two loads counted below. With the old count the wait would still be 64 s.
        recording.FailLoads = true;
        var before = recording.Loads(AdKind.Interstitial);
        Ads.ShowInterstitial("next_level", null);
        ads.World.StepSeconds(2.1f);
        Assert.Equal(before + 2, recording.Loads(AdKind.Interstitial));
    }

    [Fact]
    public void With_no_ads_in_stock_an_interstitial_goes_on_at_once_and_a_video_never_pays()
    {
        using var ads = new AdsWorld(_ => new NoAds());
        var completed = 0;
        var rewarded = 0;
        Ads.ShowInterstitial("next_level", () => completed++);
        Ads.ShowVideoReward(() => rewarded++, "ketsat");
        ads.World.StepSeconds(5);

        Assert.Equal(1, completed);
        Assert.Equal(0, rewarded);
        Assert.Equal(1, ads.World.Time.TimeScale);
        var events = ads.SentEvents();
        // The exact list also shows that a video logs no check event and that no impression is
        // reported when nothing was shown.
        Assert.Equal(new[] { "check_show_interstitial", "ads_fail_interstitial", "ads_fail_rewardvideo" }, events);
    }

    [Fact]
    public void Instant_ads_show_pay_and_close_at_once()
    {
        using var ads = new AdsWorld(_ => new InstantAds());
        var completed = 0;
        var rewarded = 0;
        Ads.ShowInterstitial("next_level", () => completed++);
        Ads.ShowVideoReward(() => rewarded++, "ketsat");
        // The interstitial's callback has run before any frame passes; only the reward needs the
        // step that follows.
        Assert.Equal(1, completed);
        ads.World.StepFrames(1);

        Assert.Equal(1, rewarded);
        Assert.Equal(1, ads.World.Time.TimeScale);
        var events = ads.SentEvents();
        // Impressions bypass the queue, so their place among the queued events says nothing and
        // they are filtered out.
        Assert.Equal(new[] { "check_show_interstitial", "ads_show_interstitial", "ads_popup_next_level", "ads_show_rewardvideo", "ads_video_ketsat" },
            events.Where(e => e != "ad_impression"));
    }

    [Fact]
    public void Removed_ads_hide_interstitials_but_never_a_video_the_player_asked_for()
    {
        using var ads = new AdsWorld();
        Profile.Instance.UserData.RemovedAds = true;
        var completed = 0;
        var rewarded = 0;
        Ads.ShowInterstitial("next_level", () => completed++);
        Ads.ShowVideoReward(() => rewarded++, "ketsat");
        ads.World.StepFrames(2);

        Assert.Equal(1, completed);
        Assert.Equal(1, rewarded);
        Assert.Equal(new[] { "ketsat" }, ads.Recording.Placements);
        Assert.Contains("check_show_interstitial", ads.SentEvents());
    }

    [Fact]
    public void Each_paid_impression_goes_to_analytics_at_once_worth_nothing_from_the_house_network()
    {
        using var ads = new AdsWorld();
        Ads.ShowVideoReward(() => { }, "ketsat");

        // No frame has been stepped, so the video's other events are still queued and the
        // impression stands alone.
        Assert.Equal("ad_impression", Assert.Single(ads.Analytics.Sent));
        var p = ads.Analytics.Parameters["ad_impression"];
        // Keys are compared in order, so adding or moving a parameter changes this result.
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, p.Keys);
        Assert.Equal(AdRevenue.HouseNetwork, p["ad_source"]);
        Assert.Equal(0.0, p["value"]);
        Assert.Equal("USD", p["currency"]);
    }
}
