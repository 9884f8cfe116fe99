namespace PetDash.Game.Advertising;
/// <summary>The ad formats the game shows.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}
