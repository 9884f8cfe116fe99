namespace PetDash.Game.Tests.Track;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tests;

/// <summary>
/// The real game scene on a fresh data folder (deleted afterwards), whose first level is a straight 200 m road
/// (or the given path) holding only the given elements, started into the run.
/// </summary>
internal sealed class RunWorld : TestWorld
{
    public const float Length = 200f;

    /// <param name="elements">Level elements as JSON objects, comma separated.</param>
    /// <param name="carried">Carried candy, mushroom and egg.</param>
    /// <param name="path">The road's control points as JSON, [x, y, z] each.</param>
    public RunWorld(string elements, int seed = 5, int[]? carried = null, bool run = true, string path = "[[0,0,0],[0,0,200]]")
        : base(new TestWorldBuilder()
            .WithSeed(seed)
            .WithDataFolder()
            .WithProfile("""{"Level":1,"collectedPets":[{"Name":"Bunny","Level":1}],"CurrentBlock":{"items":[0,1,2],"numbers":[""" + string.Join(",", carried ?? new[] { 0, 0, 0 }) + "]}}")
            .WithLevel("""{"path":""" + path + ""","segments":[{"from":0,"to":-0.01,"width":7}],"elements":[""" + elements + "]}"))
    {
        LoadGame();
        if (!run) return;
        StartRun();
        Assert.Equal(GameplayState.Runing, Gameplay.Instance.CurrentState);
    }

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
}
