using PetDash.Engine;

namespace PetDash.Game.Tests.Kit;

/// <summary>An empty world for one test.</summary>
internal static class KitWorld
{
    public static World Create() => new TestWorldBuilder().WithSeed(7).Build();
}
