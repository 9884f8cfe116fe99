/*
 * Checks the fog presets, which move the main camera's fog start and end distances. The egg preset
 * is applied at once, while the change to the run preset glides over frames.
 */
namespace PetDash.Game.Tests.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Tests;

public sealed class FogManagerTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().Build();
    private readonly PetDash.Engine.Cameras.Camera main;
    private readonly FogManager fog;

    public FogManagerTests()
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainTag;
        main = cam.AddComponent<PetDash.Engine.Cameras.Camera>();
        fog = world.CreateObject("Fog").AddComponent<FogManager>();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(2, 13.33f, 28.33f)]
    [InlineData(3, 15f, 30f)]
    [InlineData(44, 15f, 98.33f)]
    [InlineData(45, 15f, 100f)]
    public void From_the_egg_fog_to_the_run_fog_each_distance_glides_at_a_hundred_metres_a_second(int frames, float start, float end)
    {
        // The distances are read with no frame stepped, so this preset must take effect
        // immediately.
        fog.PickPetFog();
        Assert.Equal(10f, main.FogStart);
        Assert.Equal(25f, main.FogEnd);

        fog.InGameFog();
        // A frame is 1/60 second, so 100 metres a second is 1.67 a frame. Start goes from 10 to 15
        // in 3 frames, end from 25 to 100 in 45; each stops on its own target.
        world.StepFrames(frames);

        Assert.Equal(start, main.FogStart, 1);
        Assert.Equal(end, main.FogEnd, 1);
    }

    [Fact]
    public void Glides_count_game_time_and_the_upgrade_preset_closes_in()
    {
        fog.UpgradeFog();
        // At half speed a stepped second holds half a second of game time, so a glide can cover
        // only 50 metres.
        world.Time.TimeScale = 0.5f;

        world.StepSeconds(1f);

        Assert.Equal(14f, main.FogStart);
        Assert.Equal(50f, main.FogEnd, 0);
    }

    [Fact]
    public void The_fog_switch_is_the_scene_fog()
    {
        fog.EnableFog = false;

        Assert.False(main.FogEnabled);
        Assert.False(fog.EnableFog);
    }
}
