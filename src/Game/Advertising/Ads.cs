using PetDash.Engine;

namespace PetDash.Game;

/// <summary>
/// Ad placements. Until the house-ad cards exist every request completes at once, so the game always goes on.
/// </summary>
public static class Ads
{
    /// <summary>Seconds between interstitials (remote value "AdsTime").</summary>
    public static float BetweenAllowTimeForInterstitial = 45f;

    static Ads() => World.TearingDown += () => BetweenAllowTimeForInterstitial = 45f;

    public static void ShowInterstitial(string placement, Action? complete)
    {
        _ = placement;
        complete?.Invoke();
    }
}
