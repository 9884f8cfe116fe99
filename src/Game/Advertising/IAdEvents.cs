namespace PetDash.Game.Advertising;
/// <summary>What an ad network reports back about the ads it was asked to load and show, on the main thread.</summary>
public interface IAdEvents
{
    void OnAdLoaded(AdKind kind);
    void OnAdLoadFailed(AdKind kind, string error);
    void OnAdDisplayed(AdKind kind);

    /// <summary>A ready ad could not be put on screen; no <see cref="OnAdHidden"/> follows.</summary>
    void OnAdDisplayFailed(AdKind kind, string error);

    void OnAdHidden(AdKind kind);

    /// <summary>The player watched a rewarded video to its end; it may still be on screen.</summary>
    void OnAdRewarded();

    void OnAdRevenuePaid(AdKind kind, AdRevenue revenue);
}
