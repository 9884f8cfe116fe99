using System.Numerics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;
using PetDash.Game;
using PetDash.Game.Data;
using PetDash.Game.Flow;

/// <summary>The game scene as the sections play it: a portrait screen, the local services, a seeded world.</summary>
public static class GameBenchWorld
{
    /// <param name="profile">The save to start from (a new player without one).</param>
    /// <param name="scene">The scene to load: the game's, or the one the program starts with.</param>
    public static World Create(string? profile = null, string scene = GameScenes.Game)
    {
        var world = new World(new WorldOptions { Seed = 7 });
        world.Input.ScreenSize = new Vector2(540, 960);
        LocalServices.AddTo(world);
        if (profile != null) world.Settings.SetString(Profile.SaveKey, profile);
        GameScenes.Register(world);
        world.Scenes.Load(scene);
        return world;
    }
}
