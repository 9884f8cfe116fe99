namespace PetDash.Game;

using PetDash.Engine.Scene;
using PetDash.Game.Demo;
using PetDash.Game.Flow;
using PetDash.Game.Places;

/// <summary>The scenes the program can load, in build-index order, and the one it opens with.</summary>
public static class GameScenes
{
    public const string Loading = LoadingSceneLayout.SceneName;
    public const string Game = "Game";

    /// <summary>The scene a plain start opens.</summary>
    public static string StartScene => Loading;

    public static void Register(World world)
    {
        world.Scenes.Register(new SceneDefinition(Loading, w => LoadingSceneLayout.Build(w)));
        world.Scenes.Register(new SceneDefinition(Game, GameSceneBuilder.Build));
        DemoScenes.Register(world);
    }
}
