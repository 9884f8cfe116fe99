namespace PetDash.Game.Advertising;
/// <summary>
/// Where ads come from: an ad network, or ads of our own on the desktop. It only loads, shows and reports;
/// pacing, rewards and what the game does around an ad belong to <see cref="Ads"/> and <see cref="AppOpenAdsManager"/>.
/// </summary>
public interface IAdsService
{
    /// <summary>Starts the network; <paramref name="initialised"/> runs once it can load ads.</summary>
    void Initialise(Action initialised);

    /// <summary>Loads one ad of <paramref name="kind"/>; the outcome goes to <paramref name="events"/>.</summary>
    void Load(AdKind kind, IAdEvents events);

    bool IsReady(AdKind kind);

    /// <summary>Shows the loaded ad of <paramref name="kind"/> (the banner stays until hidden); what happens goes to <paramref name="events"/>.</summary>
    void Show(AdKind kind, string placement, IAdEvents events);

    void HideBanner();
}
