using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game.Tests.Track;

/// <summary>
/// The real game scene on a fresh data folder (deleted afterwards), whose first level is a straight 200 m road
/// (or the given path) holding only the given elements, started into the run.
/// </summary>
internal sealed class RunWorld : IDisposable
{
    public const float Length = 200f;
    private readonly string dataDir = Directory.CreateTempSubdirectory("petdash-run-").FullName;

    /// <param name="elements">Level elements as JSON objects, comma separated.</param>
    /// <param name="carried">Carried candy, mushroom and egg.</param>
    /// <param name="path">The road's control points as JSON, [x, y, z] each.</param>
    public RunWorld(string elements, int seed = 5, int[]? carried = null, bool run = true, string path = "[[0,0,0],[0,0,200]]")
    {
        World = new World(new WorldOptions { RethrowErrors = true, DataDir = dataDir, Seed = seed });
        var c = carried ?? new[] { 0, 0, 0 };
        World.Settings.SetString("UserDataKey",
            """{"Level":1,"collectedPets":[{"Name":"Bunny","Level":1}],"CurrentBlock":{"items":[0,1,2],"numbers":[""" + string.Join(",", c) + "]}}");
        var json = """{"path":""" + path + ""","segments":[{"from":0,"to":-0.01,"width":7}],"elements":[""" + elements + "]}";
        World.Resources.Register(LevelLoader.Folder + "Level1", LevelLoader.Build(LevelLoader.Parse(json, "Level1.json"), "Level1", "Level1.json"));
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Game);
        World.StepFrames(1);
        if (run) StartRun();
    }

    public World World { get; }
    public Player Player => Gameplay.Instance.Player;
    public UserData Saved => Profile.Instance.UserData;
    public Level Level => Gameplay.Instance.Level!;

    /// <summary>The player's distance along the road.</summary>
    public float Distance => Player.Transform.Position.Z + Length;

    public T Find<T>() where T : class => Level.SceneObject.GetComponentInChildren<T>(includeInactive: true)!;

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Level.SceneObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when the time runs out first.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) World.StepFrames(1);
        return done();
    }

    private void StartRun()
    {
        World.StepFrames(6);
        for (var i = 0; i < 600 && CameraController.Instance.IsBlending; i++) World.StepFrames(1);
        World.Input.PointerDown(0, new Vector2(540, 900));
        World.Input.PointerUp(0);
        World.StepFrames(2);
        Assert.Equal(GameplayState.Runing, Gameplay.Instance.CurrentState);
    }

    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
