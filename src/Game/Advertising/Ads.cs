
namespace PetDash.Game.Advertising;

using PetDash.Engine.Scene;

/// <summary>Ad placements, shown by the ads service the host gave the world.</summary>
public static class Ads
{
    /// <summary>Seconds between interstitials until the remote value "AdsTime" arrives.</summary>
    public const float DefaultBetweenAllowTimeForInterstitial = 45f;

    /// <summary>Seconds between interstitials (remote value "AdsTime").</summary>
    public static float BetweenAllowTimeForInterstitial = DefaultBetweenAllowTimeForInterstitial;

    internal static void ResetStatics() => BetweenAllowTimeForInterstitial = DefaultBetweenAllowTimeForInterstitial;

    public static void ShowInterstitial(string placement, Action? complete) =>
        World.Current.Services.Get<IAdsService>().ShowInterstitial(placement, complete);

    /// <summary>Asks for a rewarded video; <paramref name="complete"/> runs only when the player earned the reward.</summary>
    public static void ShowVideoReward(Action complete, string placement) =>
        World.Current.Services.Get<IAdsService>().ShowVideoReward(placement, complete);
}
