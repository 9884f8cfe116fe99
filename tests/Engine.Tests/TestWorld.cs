namespace PetDash.Engine.Tests;

using PetDash.Engine.Scene;

/// <summary>A world for one test: in-memory settings, errors fail the test.</summary>
public static class TestWorld
{
    public static World Create(string? dataDir = null, int seed = 1) =>
        new(new WorldOptions { DataDir = dataDir, RethrowErrors = true, Seed = seed });
}
