using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game.Tests.Flow;

/// <summary>The real game scene on a fresh data folder (deleted afterwards), started from a saved profile.</summary>
internal sealed class GameWorld : IDisposable
{
    /// <summary>A point in the middle of the track, away from every button.</summary>
    public static readonly Vector2 OpenScreen = new(540, 900);

    private readonly string dataDir = Directory.CreateTempSubdirectory("petdash-game-").FullName;

    /// <summary>A saved profile that owns one pet at the given level and stands at the given game level.</summary>
    public static string OwnerOf(string pet = "Bunny", int petLevel = 1, int level = 1) =>
        "{\"Level\":" + level + ",\"collectedPets\":[{\"Name\":\"" + pet + "\",\"Level\":" + petLevel + "}]}";

    public GameWorld(string? savedProfile, Action<World>? beforeLoad = null)
    {
        World = new World(new WorldOptions { RethrowErrors = true, DataDir = dataDir, AssetsRoot = AssetLocator.FindAssets() });
        if (savedProfile != null) World.Settings.SetString("UserDataKey", savedProfile);
        beforeLoad?.Invoke(World);
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Game);
        World.StepFrames(1);
    }

    public World World { get; }
    public Gameplay Gameplay => Gameplay.Instance;
    public Player Player => Gameplay.Instance.Player;
    public Pet Pet => Gameplay.Instance.Player.Pet;
    public InputState Input => World.Input;

    public void SettleCamera()
    {
        for (var i = 0; i < 600 && CameraController.Instance.IsBlending; i++) World.StepFrames(1);
    }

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

    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
