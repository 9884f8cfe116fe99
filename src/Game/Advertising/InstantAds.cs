namespace PetDash.Game.Advertising;
/// <summary>The desktop's ads until the house-ad cards exist: every ad closes at once, so the game always goes on.</summary>
public sealed class InstantAds : IAdsService
{
    public void ShowInterstitial(string placement, Action? closed) => closed?.Invoke();

    public void ShowVideoReward(string placement, Action rewarded) => rewarded();
}
