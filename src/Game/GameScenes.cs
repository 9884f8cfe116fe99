using PetDash.Engine;
using PetDash.Game.Demo;

namespace PetDash.Game;

/// <summary>The scenes the program can load, in build-index order, and the one it opens with.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens (the showcase until the game flow is in place).</summary>
    public static string StartScene => DemoScenes.SceneName(DemoScenes.Default);

    public static void Register(World world) => DemoScenes.Register(world);
}
