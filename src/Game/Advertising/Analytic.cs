using Zelk;

namespace PetDash.Game.Advertising;

using PetDash.Game.Data;

/// <summary>
/// Queues the game's funnel events and sends one per frame once the service is ready, while the player's level
/// is at most 40; fetches the remote values that pace the ads.
/// </summary>
public sealed class Analytic : LazySingleton<Analytic>
{
    public const int StopEventLevel = 40;
    public const string KEY_AdsTime = "AdsTime";
    public const string KEY_FirstBattleAds = "FirstBattleAds";

    public static bool FirstBattleAds;

    private volatile bool ready;
    private readonly Queue<EventData> eventDatas = new();

    /// <summary>The log line of each event name sent so far: the same events come back every battle and every ad.</summary>
    private readonly Dictionary<string, string> logLines = new();
    private IAnalyticsService service = null!;

    public bool IsReady => ready;
    public int QueuedCount => eventDatas.Count;

    internal static void ResetStatics() => FirstBattleAds = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        service = World.Services.Get<IAnalyticsService>();
    }

    protected override void OnStart()
    {
        var log = World.Log;
        service.CheckDependenciesAsync().ContinueWith(t =>
        {
            if (t.IsFaulted || !t.Result)
            {
                log.Error("Analytics: dependencies not available (" + (t.Exception?.InnerException?.Message ?? "unavailable") + ")");
                return;
            }
            log.Info("Analytics: ready");
            FetchRemoteConfig();
            ready = true;
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    public void LogEvent(string eventName)
    {
        if (Profile.Instance.UserData.Level > StopEventLevel) return;
        eventDatas.Enqueue(new EventData(eventName));
    }

    public void LogEventWrapper(string eventName) => LogEvent(eventName);

    public void CheckShowInterstitial() => LogEvent("check_show_interstitial");
    public void ShowedInterstitial() => LogEvent("ads_show_interstitial");
    public void ShowInterstitialFail() => LogEvent("ads_fail_interstitial");
    public void ShowReward() => LogEvent("ads_show_rewardvideo");
    public void ShowRewardFail() => LogEvent("ads_fail_rewardvideo");

    /// <summary>Sends an event at once, outside the queue and the level cap (paid ad impressions).</summary>
    public void SendNow(string eventName, IReadOnlyDictionary<string, object> parameters) => service.Send(eventName, parameters);

    public void FetchRemoteConfig()
    {
        var log = World.Log;
        service.FetchRemoteAsync().ContinueWith(t =>
        {
            log.Info(t.IsFaulted || t.IsCanceled || !t.Result
                ? "Log::: Fetch Remote Config: Failed........"
                : "Log::: Fetch Remote Config: Completed........");
            RefrectProperties();
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    public void RefrectProperties()
    {
        FirstBattleAds = service.GetBool(KEY_FirstBattleAds);
        Ads.BetweenAllowTimeForInterstitial = (float)service.GetDouble(KEY_AdsTime);
    }

    protected override void OnFrame()
    {
        if (!ready || eventDatas.Count == 0) return;
        var e = eventDatas.Dequeue();
        service.Send(e.EventName, e.Parameters);
        if (!logLines.TryGetValue(e.EventName, out var line)) logLines[e.EventName] = line = "Analytics event: " + e.EventName;
        World.Log.Info(line);
    }
}
