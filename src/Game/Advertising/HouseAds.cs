namespace PetDash.Game.Advertising;

using PetDash.Engine.Scene;
using PetDash.Game.UI;

/// <summary>
/// Ads of our own, drawn by the game: always in stock, shown as cards on a canvas of their own over the game.
/// One full-screen card at a time; a second one asked for while a card is up fails to display.
/// </summary>
public sealed class HouseAds : IAdsService
{
    private readonly World world;
    private readonly bool[] ready = new bool[Enum.GetValues<AdKind>().Length];
    private HouseAdCanvas? canvas;

    public HouseAds(World world) => this.world = world;

    /// <summary>The cards, once an ad has been shown (null before).</summary>
    public HouseAdCanvas? Canvas => canvas;

    public void Initialise(Action initialised) => initialised();

    public void Load(AdKind kind, IAdEvents events)
    {
        ready[(int)kind] = true;
        events.OnAdLoaded(kind);
    }

    public bool IsReady(AdKind kind) => ready[(int)kind];

    public void Show(AdKind kind, string placement, IAdEvents events)
    {
        if (!Component.IsLive(canvas)) canvas = HouseAdCanvas.Build(world);
        if (kind == AdKind.Banner)
        {
            canvas!.Banner.Show();
            events.OnAdRevenuePaid(kind, AdRevenue.House(kind, placement));
            return;
        }
        if (canvas!.Showing != null)
        {
            events.OnAdDisplayFailed(kind, "another ad is on screen");
            return;
        }
        ready[(int)kind] = false;
        canvas.Card(kind).Show(placement, events);
    }

    public void HideBanner() => canvas?.Banner.Hide();
}
