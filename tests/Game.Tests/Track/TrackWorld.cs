namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Models;
using PetDash.Game.Tests;
using PetDash.Game.Track.Levels;
using PetDash.Game.Track.Templates;

/// <summary>A world with the shipped assets, the model files, the level loader and the track's pools.</summary>
internal static class TrackWorld
{
    public static World Create(bool pools = true)
    {
        var world = new TestWorldBuilder().WithSeed(11).Build();
        ModelCatalog.Register(world.Resources);
        LevelLoader.Register(world.Resources);
        if (pools) TrackTemplates.Register(world);
        return world;
    }
}
