/*
 * Checks that a hit, asked for through the shared controller instance, moves one particle effect
 * to the point of impact and plays it, using the scene's effect or else a preset.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Camera;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Tests;

public sealed class FxControllerTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().Build();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hit_plays_the_shared_effect_where_it_lands()
    {
        var fx = world.CreateObject("HitFx").AddComponent<ParticleEffect>();
        // With no speed and no gravity the particles stay where they are born, so their positions
        // show where the burst took place.
        fx.Preset = new ParticlePreset { Burst = 8, Speed = Vector2.Zero, Gravity = 0 };
        var controller = world.CreateObject("Fx").AddComponent<FxController>();
        controller.hitFx = fx;

        FxController.Instance.HitFx(new Vector3(2, 1, 30));

        Assert.True(fx.IsPlaying);
        Assert.Equal(new Vector3(2, 1, 30), fx.Transform.Position);
        Assert.Equal(8, fx.ParticleCount);
        Assert.All(fx.Particles.ToArray(), p => Assert.Equal(30f, p.Position.Z, 1));
    }

    [Fact]
    public void Without_an_effect_from_the_scene_the_shared_hit_preset_serves()
    {
        // The effect field is left empty here; after the hit it must hold a playing effect made
        // from the preset named Hit.
        world.CreateObject("Fx").AddComponent<FxController>();

        FxController.Instance.HitFx(new Vector3(0, 1, 5));

        Assert.Equal("Hit", FxController.Instance.hitFx.Preset!.Name);
        Assert.True(FxController.Instance.hitFx.IsPlaying);
    }
}
