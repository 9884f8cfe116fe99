using System.Numerics;
using System.Text.Json;

namespace PetDash.Game.Tests.Playthrough;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Autoplay;
using PetDash.Game.Flow;
using PetDash.Game.Tests;

/// <summary>
/// The real game scene on a fresh data folder (deleted afterwards) with the desktop's own services, stepped on
/// the fixed 60 Hz clock with the autoplayer feeding its input, as the headless host runs it. Records every game
/// state entered.
/// </summary>
internal sealed class PlaythroughWorld : TestWorld
{
    public const float FrameTime = 1f / 60f;
    private readonly AutoPlayer autoPlayer = new();

    public PlaythroughWorld(bool developerMode = false, string? savedProfile = null)
        : base(new TestWorldBuilder().WithSeed(7).WithDataFolder().WithLocalServices().WithProfile(savedProfile).WithOptions(o => o with { DeveloperMode = developerMode }))
    {
        World.Input.ScreenSize = new Vector2(540, 960);
        LoadGame(frames: 0);
        Note();
    }

    public List<GameplayState> States { get; } = new();
    public Gameplay Game => Gameplay.Instance;

    /// <summary>Steps until <paramref name="done"/> holds; false when <paramref name="seconds"/> of game run out first.</summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        var frames = (int)(seconds / FrameTime);
        for (var i = 0; i < frames && !done(); i++) Step();
        return done();
    }

    public void Step()
    {
        autoPlayer.Advance(World);
        World.Step(FrameTime);
        Note();
    }

    /// <summary>Analytics event names in the order they were written.</summary>
    public List<string> Events()
    {
        var file = Path.Combine(DataDir!, LocalAnalyticsService.LogFileName);
        if (!File.Exists(file)) return new List<string>();
        return File.ReadAllLines(file).Select(l => l.Split(' ')[1]).ToList();
    }

    /// <summary>The profile as saved in settings.json (after <see cref="TestWorld.Quit"/> it holds the whole session).</summary>
    public JsonElement Saved() => JsonDocument.Parse(SavedText()).RootElement;

    protected override void Close() => Quit();

    private void Note()
    {
        var game = Gameplay.Instance;
        if (!Component.IsLive(game)) return;
        if (States.Count == 0 || States[^1] != game.CurrentState) States.Add(game.CurrentState);
    }
}
