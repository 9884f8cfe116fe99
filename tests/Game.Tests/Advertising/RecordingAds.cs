namespace PetDash.Game.Tests.Advertising;

using PetDash.Game.Advertising;

/// <summary>
/// An ad network that records what it was asked to show. Every ad is in stock unless the test empties it or
/// makes loads fail; a shown ad closes at once, watched to its end, unless the test holds it open.
/// </summary>
internal sealed class RecordingAds : IAdsService
{
    private readonly List<(AdKind Kind, IAdEvents Events)> open = new();
    private readonly HashSet<AdKind> inStock = new();
    private readonly Dictionary<AdKind, int> loads = new();

    /// <summary>The placement of every full-screen ad put on screen, in order.</summary>
    public List<string> Placements { get; } = new();

    /// <summary>When set, an ad stays on screen until <see cref="CloseAll"/> or <see cref="CloseEarly"/>.</summary>
    public bool HoldOpen { get; set; }

    /// <summary>When set, every load fails and nothing is in stock.</summary>
    public bool FailLoads { get; set; }

    /// <summary>When set, a ready ad fails as it is shown.</summary>
    public bool FailDisplay { get; set; }

    public bool BannerShown { get; private set; }

    public int Loads(AdKind kind) => loads.GetValueOrDefault(kind);

    /// <summary>Takes the ads of <paramref name="kind"/> out of stock until the next successful load.</summary>
    public void Empty(AdKind kind) => inStock.Remove(kind);

    public void Initialise(Action initialised) => initialised();

    public void Load(AdKind kind, IAdEvents events)
    {
        loads[kind] = Loads(kind) + 1;
        if (FailLoads)
        {
            events.OnAdLoadFailed(kind, "no fill");
            return;
        }
        inStock.Add(kind);
        events.OnAdLoaded(kind);
    }

    public bool IsReady(AdKind kind) => !FailLoads && inStock.Contains(kind);

    public void Show(AdKind kind, string placement, IAdEvents events)
    {
        if (kind == AdKind.Banner)
        {
            BannerShown = true;
            return;
        }
        if (FailDisplay)
        {
            events.OnAdDisplayFailed(kind, "display failed");
            return;
        }
        inStock.Remove(kind);
        Placements.Add(placement);
        events.OnAdDisplayed(kind);
        events.OnAdRevenuePaid(kind, AdRevenue.House(kind, placement));
        if (HoldOpen) open.Add((kind, events));
        else Close(kind, events, watched: true);
    }

    public void HideBanner() => BannerShown = false;

    /// <summary>Closes every ad on screen, watched to the end (a video pays its reward).</summary>
    public void CloseAll() => CloseOpen(watched: true);

    /// <summary>Closes every ad on screen before its end (a video pays nothing).</summary>
    public void CloseEarly() => CloseOpen(watched: false);

    private void CloseOpen(bool watched)
    {
        var closing = open.ToArray();
        open.Clear();
        foreach (var (kind, events) in closing) Close(kind, events, watched);
    }

    private static void Close(AdKind kind, IAdEvents events, bool watched)
    {
        if (watched && kind == AdKind.Rewarded) events.OnAdRewarded();
        events.OnAdHidden(kind);
    }
}
