namespace PetDash.Game.Advertising;
/// <summary>What an ad network reports for one paid impression.</summary>
public readonly record struct AdRevenue(string NetworkName, string AdUnitIdentifier, string AdFormat, string Placement, double Revenue, string Currency)
{
    public const string HouseNetwork = "House";

    /// <summary>An impression of our own ads: they earn nothing.</summary>
    public static AdRevenue House(AdKind kind, string placement) =>
        new(HouseNetwork, "house_" + kind, kind.ToString().ToUpperInvariant(), placement, 0, "USD");
}
