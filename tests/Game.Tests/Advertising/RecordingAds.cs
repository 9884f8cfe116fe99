namespace PetDash.Game.Tests.Advertising;

using PetDash.Game.Advertising;

/// <summary>Ads that record where they were asked for; each closes at once unless the test holds them open.</summary>
internal sealed class RecordingAds : IAdsService
{
    private readonly List<Action?> open = new();

    public List<string> Placements { get; } = new();

    /// <summary>When set, an ad stays on screen until <see cref="CloseAll"/>.</summary>
    public bool HoldOpen { get; set; }

    public void ShowInterstitial(string placement, Action? closed)
    {
        Placements.Add(placement);
        if (HoldOpen) open.Add(closed);
        else closed?.Invoke();
    }

    /// <summary>A video held open rewards when closed, as one watched to its end.</summary>
    public void ShowVideoReward(string placement, Action rewarded) => ShowInterstitial(placement, rewarded);

    public void CloseAll()
    {
        var closing = open.ToArray();
        open.Clear();
        foreach (var closed in closing) closed?.Invoke();
    }
}
