namespace PetDash.Game.Advertising;
/// <summary>A network with nothing to show: every load fails, so every request takes its failure path.</summary>
public sealed class NoAds : IAdsService
{
    public const string NoFill = "no fill";

    public void Initialise(Action initialised) => initialised();

    public void Load(AdKind kind, IAdEvents events) => events.OnAdLoadFailed(kind, NoFill);

    public bool IsReady(AdKind kind) => false;

    /// <summary>Never ready, so never asked; should it be, it reports the failure a real network would.</summary>
    public void Show(AdKind kind, string placement, IAdEvents events) => events.OnAdDisplayFailed(kind, NoFill);

    public void HideBanner()
    {
    }
}
