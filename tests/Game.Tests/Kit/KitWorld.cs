using PetDash.Engine;

namespace PetDash.Game.Tests.Kit;

/// <summary>An empty world for one test, on the fixed clock, errors failing the test.</summary>
internal static class KitWorld
{
    public static World Create() => new(new WorldOptions { RethrowErrors = true, Seed = 7 });
}
