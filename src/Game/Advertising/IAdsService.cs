namespace PetDash.Game.Advertising;
/// <summary>Where full-screen ads come from: an ad network, or ads of our own on the desktop.</summary>
public interface IAdsService
{
    /// <summary>Shows an interstitial; <paramref name="closed"/> runs once when it is gone, at once when none is shown.</summary>
    void ShowInterstitial(string placement, Action? closed);

    /// <summary>Shows a rewarded video; <paramref name="rewarded"/> runs only when the player earned the reward.</summary>
    void ShowVideoReward(string placement, Action rewarded);
}
