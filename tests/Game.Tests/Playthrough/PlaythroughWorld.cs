using System.Numerics;
using System.Text.Json;
using PetDash.Engine;

namespace PetDash.Game.Tests.Playthrough;

/// <summary>
/// The real game scene on a fresh data folder (deleted afterwards), stepped on the fixed 60 Hz clock with the
/// autoplayer feeding its input, as the headless host runs it. Records every game state entered.
/// </summary>
internal sealed class PlaythroughWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public PlaythroughWorld()
    {
        DataDir = Directory.CreateTempSubdirectory("petdash-play-").FullName;
        World = new World(new WorldOptions { RethrowErrors = true, DataDir = DataDir, Seed = 7 });
        World.Input.ScreenSize = new Vector2(540, 960);
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Game);
        Note();
    }

    public World World { get; }
    public string DataDir { get; }
    public AutoPlayer Player { get; } = new();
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
        Player.Advance(World);
        World.Step(FrameTime);
        Note();
    }

    /// <summary>Analytics event names in the order they were written.</summary>
    public List<string> Events()
    {
        var file = Path.Combine(DataDir, LocalAnalyticsService.LogFileName);
        if (!File.Exists(file)) return new List<string>();
        return File.ReadAllLines(file).Select(l => l.Split(' ')[1]).ToList();
    }

    /// <summary>The profile as saved in settings.json (after <see cref="Quit"/> it holds the whole session).</summary>
    public JsonElement Saved()
    {
        var store = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataDir, SettingsStore.FileName)))!;
        return JsonDocument.Parse(store["UserDataKey"]).RootElement;
    }

    private void Note()
    {
        var game = Gameplay.Instance;
        if (!Component.IsLive(game)) return;
        if (States.Count == 0 || States[^1] != game.CurrentState) States.Add(game.CurrentState);
    }

    /// <summary>Closes the game as the host does (quit notice, then teardown), which saves the profile.</summary>
    public void Quit()
    {
        if (World.IsDisposed) return;
        World.NotifyQuit();
        World.Dispose();
    }

    public void Dispose()
    {
        Quit();
        Directory.Delete(DataDir, recursive: true);
    }
}
