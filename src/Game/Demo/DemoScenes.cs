namespace PetDash.Game.Demo;

using PetDash.Engine.Scene;

/// <summary>The demo scenes by name, as <c>--demo NAME</c> picks them.</summary>
public static class DemoScenes
{
    public const string Default = "showcase";

    private static readonly (string Name, Action<World> Build)[] demos =
    {
        ("showcase", ShowcaseScene.Build),
        ("gallery", GalleryScene.Build),
        ("arena", ArenaDemoScene.Build),
        ("battle", BattleScene.Build),
        ("battle-screens", BattleScreensScene.Build),
    };

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var d in demos) yield return d.Name;
        }
    }

    public static bool Exists(string name) => Array.Exists(demos, d => d.Name == name);

    /// <summary>Name under which a demo is registered with the scene loader.</summary>
    public static string SceneName(string demo) => "demo/" + demo;

    public static void Register(World world)
    {
        foreach (var (name, build) in demos) world.Scenes.Register(new SceneDefinition(SceneName(name), build));
    }
}
