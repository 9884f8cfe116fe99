using System.Numerics;
using System.Text.Json;

namespace PetDash.Game.Tests;

using PetDash.Engine.Input;
using PetDash.Engine.Scene;
using PetDash.Engine.Storage;
using PetDash.Engine.UI;
using PetDash.Game;
using PetDash.Game.Advertising;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.UI;
using PetDash.Game.Tests.Advertising;

/// <summary>
/// The base of the game tests' fixtures: a world made by a <see cref="TestWorldBuilder"/>, with the steps tests
/// share; its fresh data folder goes with it.
/// </summary>
internal abstract class TestWorld : IDisposable
{
    /// <summary>A point in the middle of the track, away from every button.</summary>
    public static readonly Vector2 OpenScreen = new(540, 900);

    private readonly TestWorldBuilder builder;
    private readonly string? freshDataDir;

    protected TestWorld(TestWorldBuilder builder)
    {
        this.builder = builder;
        freshDataDir = builder.FreshDataFolder();
        World = builder.CreateWorld(freshDataDir, firstStart: true);
    }

    public World World { get; private set; }
    public string? DataDir => World.Options.DataDir;
    public InputState Input => World.Input;
    public RecordingAds Ads => (RecordingAds)World.Services.Get<IAdsService>();
    public RecordingAnalytics Analytics => (RecordingAnalytics)World.Services.Get<IAnalyticsService>();

    /// <summary>Loads the game scene, as the host does.</summary>
    public void LoadGame(int frames = 1)
    {
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Game);
        World.StepFrames(frames);
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when the time runs out first.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) World.StepFrames(1);
        return done();
    }

    public UIPopupAds Popup => GameplayUI.Instance.UIPopupAds;

    /// <summary>Waits for a video offer to open and takes it, as the player would.</summary>
    public void WatchOffer(float seconds)
    {
        Assert.True(StepUntil(() => Popup.SceneObject.ActiveSelf, seconds), "no video offer opened");
        Popup.adsButton.Click();
    }

    public void SettleCamera() => StepUntil(() => !CameraController.Instance.IsBlending, 10);

    /// <summary>A tap: began this frame, ended the next.</summary>
    public void Tap(Vector2 at)
    {
        Input.PointerDown(0, at);
        Input.PointerUp(0);
        World.StepFrames(1);
    }

    /// <summary>From the start screen into the run, as a player does it.</summary>
    public void StartRun()
    {
        World.StepFrames(6);
        SettleCamera();
        Tap(OpenScreen);
        World.StepFrames(1);
    }

    /// <summary>Where an interface element is on the screen.</summary>
    public static Vector2 ScreenCentre(SceneObject element) => element.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>The profile text as saved in the data folder's store (or the named file beside it).</summary>
    public string SavedText(string file = SettingsStore.FileName) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataDir!, file)))![Profile.SaveKey];

    /// <summary>Closes the game as the host does (quit notice, then teardown), which saves the profile.</summary>
    public void Quit()
    {
        if (World.IsDisposed) return;
        World.NotifyQuit();
        World.Dispose();
    }

    /// <summary>Quits and starts a new world on the same data folder, with the same options and services.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        World = builder.CreateWorld(freshDataDir, firstStart: false);
    }

    public void Dispose()
    {
        Close();
        if (freshDataDir != null && Directory.Exists(freshDataDir)) Directory.Delete(freshDataDir, recursive: true);
    }

    /// <summary>How the world ends when the test is over: torn down, without the quit notice.</summary>
    protected virtual void Close() => World.Dispose();
}
