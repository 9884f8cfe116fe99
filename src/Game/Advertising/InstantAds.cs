namespace PetDash.Game.Advertising;
/// <summary>Ads that are always ready and over as soon as they are shown, watched to the end (tests, quick soaks).</summary>
public sealed class InstantAds : IAdsService
{
    public void Initialise(Action initialised) => initialised();

    public void Load(AdKind kind, IAdEvents events) => events.OnAdLoaded(kind);

    public bool IsReady(AdKind kind) => true;

    public void Show(AdKind kind, string placement, IAdEvents events)
    {
        if (kind == AdKind.Banner) return;
        events.OnAdDisplayed(kind);
        events.OnAdRevenuePaid(kind, AdRevenue.House(kind, placement));
        if (kind == AdKind.Rewarded) events.OnAdRewarded();
        events.OnAdHidden(kind);
    }

    public void HideBanner()
    {
    }
}
