using Zelk;

namespace PetDash.Game.Advertising;

/// <summary>
/// The app-open ad: loaded once the network is up, kept for at most four hours, shown by the boot loading
/// screen and when the game goes to the background, never over another full-screen ad. Game time stands
/// still while it shows.
/// </summary>
public sealed class AppOpenAdsManager : LazySingleton<AppOpenAdsManager>, IAdEvents
{
    public const string Placement = "app_open";

    /// <summary>An ad older than this is stale and replaced.</summary>
    public const double MaxAgeHours = 4;

    private IAdsService service = null!;
    private bool ad;
    private bool isShowingAd;
    private DateTimeOffset loadTime;

    public bool IsShowingAd => isShowingAd;
    public bool IsAdAvailable => ad && (World.LocalClock.Now - loadTime).TotalHours < MaxAgeHours;

    protected override void OnCreate()
    {
        base.OnCreate();
        service = World.Services.Get<IAdsService>();
        service.Initialise(LoadAd);
    }

    public void LoadAd()
    {
        if (IsAdAvailable) return;
        ad = false;
        service.Load(AdKind.AppOpen, this);
    }

    /// <summary>Shows the loaded ad when allowed; <paramref name="complete"/> runs right after the show request.</summary>
    public void ShowAdIfAvailable(Action complete)
    {
        if (!IsAdAvailable || isShowingAd) return;
        if (Ads.Instance.IsShowingFullAds) return;
        service.Show(AdKind.AppOpen, Placement, this);
        complete();
    }

    /// <summary>Going to the background is the moment to show it, not coming back.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused) ShowAdIfAvailable(static () => { });
    }

    public void OnAdLoaded(AdKind kind)
    {
        ad = true;
        loadTime = World.LocalClock.Now;
    }

    public void OnAdLoadFailed(AdKind kind, string error)
    {
        ad = false;
        World.Log.Info($"Failed to load the ad. (reason: {error})");
    }

    public void OnAdDisplayed(AdKind kind)
    {
        World.Log.Info("Displayed app open ad");
        World.Log.Info("Recorded ad impression");
        isShowingAd = true;
        World.Time.TimeScale = 0;
    }

    public void OnAdDisplayFailed(AdKind kind, string error)
    {
        World.Log.Info($"Failed to present the ad (reason: {error})");
        ad = false;
        LoadAd();
    }

    public void OnAdHidden(AdKind kind)
    {
        World.Log.Info("Closed app open ad");
        ad = false;
        isShowingAd = false;
        World.Time.TimeScale = 1;
        LoadAd();
    }

    /// <summary>App-open ads carry no reward.</summary>
    public void OnAdRewarded()
    {
    }

    public void OnAdRevenuePaid(AdKind kind, AdRevenue revenue) =>
        World.Log.Info($"Received paid event. (currency: {revenue.Currency}, value: {(long)(revenue.Revenue * 1_000_000)}");
}
