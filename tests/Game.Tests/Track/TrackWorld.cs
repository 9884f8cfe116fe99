using PetDash.Engine;

namespace PetDash.Game.Tests.Track;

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
