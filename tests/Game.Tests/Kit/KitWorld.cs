namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Scene;
using PetDash.Game.Tests;

/// <summary>An empty world for one test.</summary>
internal static class KitWorld
{
    public static World Create() => new TestWorldBuilder().WithSeed(7).Build();
}
