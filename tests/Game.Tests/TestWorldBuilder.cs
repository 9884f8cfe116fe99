namespace PetDash.Game.Tests;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests.Advertising;
using PetDash.Game.Track.Levels;

/// <summary>
/// Builds every game test's world: the shipped assets, the fixed clock and start time, errors failing the test,
/// and recording fakes for what a host gives the world (ads, analytics, haptics). On request: a saved profile, a
/// level 1 of the test's own, a seed, a fresh data folder, other options.
/// </summary>
internal sealed class TestWorldBuilder
{
    private WorldOptions options = new() { RethrowErrors = true };
    private string? profileText;
    private string? levelJson;
    private bool freshDataFolder;
    private AdsMode? localServices;
    private RecordingAnalytics analytics = new();
    private readonly RecordingAds ads = new();
    private readonly RecordingHaptics haptics = new();

    /// <summary>The profile text saved before the world starts (null: a first start).</summary>
    public TestWorldBuilder WithProfile(string? savedText)
    {
        profileText = savedText;
        return this;
    }

    /// <summary>Level 1 is this level file's text instead of the shipped one.</summary>
    public TestWorldBuilder WithLevel(string json)
    {
        levelJson = json;
        return this;
    }

    public TestWorldBuilder WithSeed(int seed) => WithOptions(o => o with { Seed = seed });

    /// <summary>A fresh data folder, deleted with the world.</summary>
    public TestWorldBuilder WithDataFolder()
    {
        freshDataFolder = true;
        return this;
    }

    public TestWorldBuilder WithOptions(Func<WorldOptions, WorldOptions> change)
    {
        options = change(options);
        return this;
    }

    public TestWorldBuilder WithAnalytics(RecordingAnalytics service)
    {
        analytics = service;
        return this;
    }

    /// <summary>
    /// The services the desktop host gives (analytics written to the data folder), instead of the fakes; ads
    /// that are over at once unless the test asks for others.
    /// </summary>
    public TestWorldBuilder WithLocalServices(AdsMode ads = AdsMode.Instant)
    {
        localServices = ads;
        return this;
    }

    /// <summary>The world alone, for a test that keeps nothing on disk (a fresh folder needs a <see cref="TestWorld"/> to delete it).</summary>
    public World Build()
    {
        if (freshDataFolder) throw new InvalidOperationException("a fresh data folder is deleted by the TestWorld fixture that asked for it");
        return CreateWorld(null, firstStart: true);
    }

    /// <summary>A fresh folder when one was asked for (the caller deletes it), else null.</summary>
    internal string? FreshDataFolder() => freshDataFolder ? Directory.CreateTempSubdirectory("petdash-test-").FullName : null;

    /// <summary>A world of these options and services; on the first start the profile is saved too, not again on a restart.</summary>
    internal World CreateWorld(string? freshDataDir, bool firstStart)
    {
        var world = new World(freshDataDir == null ? options : options with { DataDir = freshDataDir });
        if (localServices is { } adsMode)
        {
            LocalServices.AddTo(world, adsMode);
        }
        else
        {
            world.Services.Add<IAdsService>(ads);
            world.Services.Add<IAnalyticsService>(analytics);
            world.Services.Add<IHaptics>(haptics);
        }
        if (firstStart && profileText != null) world.Settings.SetString(Profile.SaveKey, profileText);
        if (levelJson != null) RegisterLevel(world, levelJson);
        return world;
    }

    private static void RegisterLevel(World world, string json)
    {
        world.Resources.Register(LevelLoader.Folder + "Level1", LevelLoader.Parse(json, "Level1.json"));
    }
}
