/*
 * Checks when a rocket turret fires and how its rocket flies. The Turret helper builds a 60 m
 * level with one turret as a template and instantiates it in the world; the tests then step time
 * and watch the OnShoot event or the rocket's position.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;

public class RocketTurretTests
{
    private static GunRocket Turret(World world, float x, float delay)
    {
        var json = $$"""{"path":[[0,0,0],[0,0,60]],"segments":[{"from":0,"to":60,"width":7}],"elements":[{"kind":"rocket","at":30,"x":{{x}},"delay":{{delay}}}]}""";
        var template = LevelLoader.Build(LevelLoader.Parse(json, "t.json"), "t", "t.json");
        return world.Instantiate(template).GetComponentInChildren<GunRocket>()!;
    }

    /// <summary>
    /// Shots come every 2 s, the first one a full interval after the delay. With a delay of 1 they
    /// fall at 3 and 5, and the next, at 7, lies beyond the 6.5 s stepped.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 2f, 4f, 6f })]
    [InlineData(1f, new[] { 3f, 5f })]
    public void A_turret_fires_after_its_delay_and_then_every_shot_rate(float delay, float[] expected)
    {
        using var world = TrackWorld.Create(pools: false);
        var turret = Turret(world, 4, delay);
        var shots = new List<float>();
        turret.OnShoot += () => shots.Add(world.Time.Time);

        world.StepSeconds(6.5f);

        Assert.Equal(expected.Length, shots.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], shots[i], 0.02f);
    }

    /// <summary>
    /// A turret at x = 4 must fire towards negative X and one at -4 towards positive X, so the
    /// rocket crosses the road.
    /// </summary>
    [Theory]
    [InlineData(4f, -1f)]
    [InlineData(-4f, 1f)]
    public void The_rocket_flies_level_across_the_road_from_the_turrets_side(float x, float direction)
    {
        using var world = TrackWorld.Create(pools: false);
        var turret = Turret(world, x, 0);
        var rocket = turret.rocketBullet;
        Assert.False(rocket.SceneObject.ActiveSelf);

        // Just past the first shot at 2 s, so the rocket is in flight when its start is read.
        world.StepSeconds(2.1f);
        Assert.True(rocket.SceneObject.ActiveSelf);
        var start = rocket.Transform.Position;
        world.StepSeconds(0.5f);
        var moved = rocket.Transform.Position - start;
        Assert.Equal(direction * turret.Force * 0.5f, moved.X, 0.3f);
        Assert.Equal(0f, moved.Y, 0.01f);
        Assert.Equal(0f, moved.Z, 0.01f);
    }
}
