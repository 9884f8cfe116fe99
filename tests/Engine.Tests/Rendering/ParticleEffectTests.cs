/*
 * Checks particle effects from preset text to live particles. Effect parses a JSON preset and puts
 * it on a new object; tests then call Play, step the world and read the particles, whose position,
 * size and colour change with age. A burst is emitted inside Play itself, so overrides have to be
 * set before it. The remaining tests cover the messages for bad presets and the presets found in
 * the assets.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class ParticleEffectTests
{
    private static ParticleEffect Effect(World world, string json)
    {
        var fx = world.CreateObject("fx").AddComponent<ParticleEffect>();
        fx.Preset = ParticlePreset.Parse(json, "test");
        return fx;
    }

    [Fact]
    public void A_burst_flies_out_falls_shrinks_fades_and_is_over_after_its_lifetime()
    {
        using var world = TestWorld.Create();
        var fx = Effect(world, """{ "burst": 20, "lifetime": 1, "speed": 4, "spread": 0, "gravity": 1, "size": [0.4, 0], "fadeOut": 0.5, "colors": "#ff0000" }""");
        fx.Transform.Position = new Vector3(0, 1, 0);
        fx.Play();
        Assert.True(fx.IsPlaying);
        Assert.Equal(20, fx.ParticleCount);
        world.StepSeconds(0.75f);
        // At three quarters of its life the size has gone from 0.4 towards 0 and stands at 0.1.
        // With the fade taking the last half of the life, alpha is (1 - 0.75) / 0.5 = 0.5.
        var p = fx.Particles[0];
        // Straight up at 4 m/s under gravity, stepped each frame.
        Assert.InRange(p.Position.Y, 1 + 4 * 0.75f - 0.5f * 9.81f * 0.5625f - 0.1f, 1 + 4 * 0.75f - 0.5f * 9.81f * 0.5625f + 0.1f);
        Assert.Equal(0.1f, p.Size, 1);
        Assert.InRange(p.Colour.A, 0.4f, 0.6f);
        // Takes alpha from the particle itself, so this compares only red, green and blue: fading
        // must not change the hue.
        Assert.Equal(Colour.Red with { A = p.Colour.A }, p.Colour);
        // Brings the age to 1.05 s, past the lifetime of 1 s.
        world.StepSeconds(0.3f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_looping_stream_keeps_emitting_until_stopped_and_stop_clears_it()
    {
        using var world = TestWorld.Create();
        var fx = Effect(world, """{ "burst": 0, "rate": 30, "loop": true, "duration": 0.5, "lifetime": 0.4, "maxParticles": 100 }""");
        fx.Play();
        world.StepSeconds(3);
        Assert.True(fx.IsEmitting);
        // 30 a second living 0.4 s each gives about 12 alive at a time. Three seconds is six times
        // the duration, so only looping can keep the stream going.
        Assert.InRange(fx.ParticleCount, 10, 14);
        fx.Stop();
        // Playing ends as soon as Stop returns; the count is read after further frames, so nothing
        // may be emitted in them either.
        Assert.False(fx.IsPlaying);
        world.StepFrames(5);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void Colour_override_and_scale_change_a_shared_preset_for_one_effect()
    {
        using var world = TestWorld.Create();
        var fx = Effect(world, """{ "burst": 5, "speed": 2, "size": 0.2, "colors": ["#ffffff"] }""");
        fx.ColourOverride = new[] { Colour.Blue };
        fx.Scale = 3;
        fx.Play();
        foreach (var p in fx.Particles)
        {
            Assert.Equal(Colour.Blue, p.StartColour);
            // Scale multiplies size and speed alike: 0.2 * 3 = 0.6 and 2 * 3 = 6. Directions vary,
            // so the velocity is compared by its length.
            Assert.Equal(0.6f, p.Size, 4);
            Assert.Equal(6f, p.Velocity.Length(), 3);
        }
    }

    [Theory]
    [InlineData("""{ "burst": "many" }""", "field 'burst' must be a number")]
    [InlineData("""{ "speed": [5, 2] }""", "field 'speed' has its max below its min")]
    [InlineData("""{ "colors": ["red"] }""", "field 'colors' has a colour 'red'")]
    [InlineData("""{ "spread": 200 }""", "field 'spread' must lie in 0..180")]
    [InlineData("""{ "sparkle": true }""", "field 'sparkle' is not a preset field")]
    [InlineData("""{ "burst": 3 """, "effect 'bad':")]
    public void A_bad_preset_names_the_effect_and_the_field(string json, string message)
    {
        // Throws accepts only this exact exception type, so broken JSON must surface as a
        // FormatException too. That last case has no field to name and is recognised by the
        // effect's name.
        var e = Assert.Throws<FormatException>(() => ParticlePreset.Parse(json, "bad"));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Every_preset_in_the_assets_reads_and_an_effect_finds_its_preset_by_name()
    {
        using var world = TestWorld.Create();
        var names = world.Resources.List("fx");
        // Without this an empty folder would pass, as the loop below would check nothing.
        Assert.NotEmpty(names);
        // The listed paths begin with "fx/", while Find takes the bare preset name.
        foreach (var path in names) Assert.NotNull(ParticlePreset.Find(world.Resources, path["fx/".Length..]));
        // The properties are set before the component is added, because adding it enables it and
        // starts the effect without a step.
        var fx = world.CreateObject("hit").AddComponent(new ParticleEffect { PresetName = "Hit", PlayOnEnable = true });
        Assert.True(((ParticleEffect)fx).IsPlaying);
    }
}
