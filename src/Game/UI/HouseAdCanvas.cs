namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;

/// <summary>The house ads' own canvas over every other one, kept across scene loads: the banner and the three cards.</summary>
public sealed class HouseAdCanvas : Component
{
    /// <summary>Above the display, its overlays and the fade veil.</summary>
    public const int SortOrder = 1000;

    public HouseAdBanner Banner { get; private set; } = null!;
    public HouseAdCard Interstitial { get; private set; } = null!;
    public HouseAdCard Rewarded { get; private set; } = null!;
    public HouseAdCard AppOpen { get; private set; } = null!;

    public static HouseAdCanvas Build(World world)
    {
        var root = world.CreateObject("House Ads");
        world.KeepAcrossLoads(root);
        root.AddComponent<UiCanvas>().SortOrder = SortOrder;
        var canvas = root.AddComponent<HouseAdCanvas>();
        canvas.Banner = HouseAdBanner.Build(root);
        canvas.Interstitial = HouseAdCard.Build(root, AdKind.Interstitial, HouseAdLook.Interstitial);
        canvas.Rewarded = HouseAdCard.Build(root, AdKind.Rewarded, HouseAdLook.Rewarded);
        canvas.AppOpen = HouseAdCard.Build(root, AdKind.AppOpen, HouseAdLook.AppOpen);
        return canvas;
    }

    /// <summary>The full-screen card on screen, or null.</summary>
    public HouseAdCard? Showing =>
        Interstitial.IsShowing ? Interstitial : Rewarded.IsShowing ? Rewarded : AppOpen.IsShowing ? AppOpen : null;

    public HouseAdCard Card(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        AdKind.AppOpen => AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the banner is no card"),
    };
}
