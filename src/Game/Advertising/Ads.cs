using Zelk;

namespace PetDash.Game.Advertising;

using PetDash.Engine.Sequences;
using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>
/// Interstitials, rewarded videos and the banner, over the ads service the host gave the world: paces the
/// interstitials, pauses game time while a full-screen ad shows, retries failed loads with a growing wait, and
/// hands a reward over in the frame after the network reported it. Every request is logged to analytics.
/// </summary>
public sealed class Ads : LazySingleton<Ads>, IAdEvents
{
    /// <summary>Seconds between interstitials until the remote value "AdsTime" arrives.</summary>
    public const float DefaultBetweenAllowTimeForInterstitial = 45f;

    /// <summary>Name of our mediation platform in the impression events.</summary>
    public const string Platform = "PetDash House";

    /// <summary>Longest wait between two load attempts is 2 to this power, in seconds.</summary>
    public const int MaxRetryPower = 6;

    /// <summary>Seconds between interstitials (remote value "AdsTime").</summary>
    public static float BetweenAllowTimeForInterstitial = DefaultBetweenAllowTimeForInterstitial;

    private Action? interstitialCompleteCallback;
    private Action? rewardCompleteCallback;
    private bool rewarded;
    private float showFullCountTime = float.PositiveInfinity;
    private int retryAttempt;
    private int retryAttemptReward;
    private bool isShowingIntersititial;
    private bool isShowingReward;
    private bool bannerLoaded, bannerShown;
    private IAdsService? service;
    private DelayHandle interstitialRetry, rewardRetry;
    private Action loadInterstitial = null!, loadReward = null!;

    public bool ActiveAds => true;
    public bool IsShowingFullAds => isShowingIntersititial || isShowingReward;

    /// <summary>Game seconds since the last full-screen ad closed (infinite before the first).</summary>
    public float ShowFullCountTime => showFullCountTime;

    internal static void ResetStatics() => BetweenAllowTimeForInterstitial = DefaultBetweenAllowTimeForInterstitial;

    /// <summary>Asks for an interstitial; <paramref name="complete"/> runs once, when it closes or at once when none shows.</summary>
    public static void ShowInterstitial(string placement, Action? complete) => Instance.RequestInterstitial(placement, complete);

    /// <summary>Asks for a rewarded video; <paramref name="complete"/> runs only when the player earned the reward.</summary>
    public static void ShowVideoReward(Action complete, string placement) => Instance.RequestVideoReward(complete, placement);

    /// <summary>Seconds before the next load after <paramref name="failures"/> failures in a row: 2, 4, ... 64, then 64.</summary>
    public static float RetryDelay(int failures) => 1 << Math.Min(MaxRetryPower, failures);

    protected override void OnCreate()
    {
        base.OnCreate();
        Service();
    }

    /// <summary>The network, started on first need: a request may come in the frame that made this singleton.</summary>
    private IAdsService Service()
    {
        if (service != null) return service;
        service = World.Services.Get<IAdsService>();
        loadInterstitial = () => service.Load(AdKind.Interstitial, this);
        loadReward = () => service.Load(AdKind.Rewarded, this);
        service.Initialise(OnInitialised);
        return service;
    }

    private void OnInitialised()
    {
        loadInterstitial();
        loadReward();
        service!.Load(AdKind.Banner, this);
    }

    public void RequestInterstitial(string placement, Action? complete)
    {
        var ads = Service();
        var analytic = Analytic.Instance;
        analytic.CheckShowInterstitial();
        if (Profile.Instance.UserData.RemovedAds || showFullCountTime < BetweenAllowTimeForInterstitial)
        {
            complete?.Invoke();
            return;
        }
        if (ads.IsReady(AdKind.Interstitial))
        {
            interstitialCompleteCallback = complete;
            isShowingIntersititial = true;
            // Logged before the show: a network that closes at once must not log the show after its completion ran.
            analytic.ShowedInterstitial();
            analytic.LogEvent("ads_popup_" + placement);
            ads.Show(AdKind.Interstitial, placement, this);
            return;
        }
        ads.Load(AdKind.Interstitial, this);
        complete?.Invoke();
        analytic.ShowInterstitialFail();
    }

    public void RequestVideoReward(Action complete, string placement)
    {
        var ads = Service();
        var analytic = Analytic.Instance;
        rewarded = false;
        rewardCompleteCallback = complete;
        if (!ads.IsReady(AdKind.Rewarded))
        {
            analytic.ShowRewardFail();
            return;
        }
        isShowingReward = true;
        analytic.ShowReward();
        analytic.LogEvent("ads_video_" + placement);
        ads.Show(AdKind.Rewarded, placement, this);
    }

    protected override void OnFrame()
    {
        showFullCountTime += World.Time.DeltaTime;
        // The banner belongs to the game's display, not to the boot screen, whose world has no profile yet.
        if (bannerLoaded && IsLive(GameplayUI.Instance)) ShowBanner(!Profile.Instance.UserData.RemovedAds);
        if (!rewarded) return;
        rewarded = false;
        var complete = rewardCompleteCallback;
        rewardCompleteCallback = null;
        complete?.Invoke();
    }

    public void OnAdLoaded(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                retryAttempt = 0;
                break;
            case AdKind.Rewarded:
                retryAttemptReward = 0;
                break;
            case AdKind.Banner:
                bannerLoaded = true;
                break;
        }
    }

    /// <summary>Shows the banner, or hides it once the player has had ads removed.</summary>
    private void ShowBanner(bool wanted)
    {
        if (wanted == bannerShown) return;
        bannerShown = wanted;
        if (wanted) service!.Show(AdKind.Banner, "banner", this);
        else service!.HideBanner();
    }

    public void OnAdLoadFailed(AdKind kind, string error)
    {
        if (kind == AdKind.Interstitial) ScheduleRetry(ref interstitialRetry, ++retryAttempt, loadInterstitial);
        else if (kind == AdKind.Rewarded) ScheduleRetry(ref rewardRetry, ++retryAttemptReward, loadReward);
    }

    /// <summary>One retry waits at a time, so a request that loads while one waits does not start a second chain.</summary>
    private void ScheduleRetry(ref DelayHandle retry, int failures, Action load)
    {
        if (retry.IsPending) return;
        retry = Delay(RetryDelay(failures), load);
    }

    public void OnAdDisplayed(AdKind kind)
    {
        if (kind is AdKind.Interstitial or AdKind.Rewarded) World.Time.TimeScale = 0;
    }

    /// <summary>A ready ad that cannot show ends as a hidden one would, so a caller waiting on it goes on.</summary>
    public void OnAdDisplayFailed(AdKind kind, string error)
    {
        World.Log.Info($"Ads: the {kind} could not be shown ({error})");
        if (kind == AdKind.Interstitial)
        {
            isShowingIntersititial = false;
            World.Time.TimeScale = 1;
            RunInterstitialComplete();
            loadInterstitial();
        }
        else if (kind == AdKind.Rewarded)
        {
            isShowingReward = false;
            World.Time.TimeScale = 1;
            loadReward();
        }
    }

    public void OnAdHidden(AdKind kind)
    {
        if (kind == AdKind.Interstitial)
        {
            World.Time.TimeScale = 1;
            showFullCountTime = 0;
            isShowingIntersititial = false;
            RunInterstitialComplete();
            loadInterstitial();
        }
        else if (kind == AdKind.Rewarded)
        {
            loadReward();
            World.Time.TimeScale = 1;
            isShowingReward = false;
            showFullCountTime = 0;
        }
    }

    private void RunInterstitialComplete()
    {
        var complete = interstitialCompleteCallback;
        interstitialCompleteCallback = null;
        complete?.Invoke();
    }

    /// <summary>The network may report it from any call; the reward itself waits for the next frame.</summary>
    public void OnAdRewarded() => rewarded = true;

    public void OnAdRevenuePaid(AdKind kind, AdRevenue revenue) =>
        Analytic.Instance.SendNow("ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = Platform,
            ["ad_source"] = revenue.NetworkName,
            ["ad_unit_name"] = revenue.AdUnitIdentifier,
            ["ad_format"] = revenue.AdFormat,
            ["value"] = revenue.Revenue,
            ["currency"] = "USD",
        });
}
