/*
 * Checks that AudioSynth turns note patterns into clips of the right length, loudness and pitch,
 * and that the game's named sounds load through world.Resources. Sound makes a small one-voice
 * definition for the tests that call AudioSynth.Build directly, and these measure the samples that
 * come back. The named sounds go through the resource loader instead, which must hand out the same
 * clip on a second load.
 */
namespace PetDash.Engine.Tests.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public sealed class AudioSynthTests : IDisposable
{
    private readonly World world = TestWorld.Create();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Tempo 120 makes a beat 0.5 s and two steps to the beat make a step 0.25 s, so a four-step
    /// pattern lasts one second.
    /// </summary>
    private static SoundDefinition Sound(string notes, bool loop, float release = 0.1f, Waveform wave = Waveform.Sine) => new()
    {
        Tempo = 120,
        Steps = 2,
        Loop = loop,
        Voices = { new SoundVoiceDefinition { Wave = wave, Notes = notes, Sustain = 1, Release = release } },
    };

    [Theory]
    [InlineData("collect_item")]
    [InlineData("enemy_die")]
    [InlineData("dan1")]
    [InlineData("dan2")]
    [InlineData("dan3")]
    [InlineData("player_hurt")]
    [InlineData("egg_crack")]
    [InlineData("pet_upgrade_level_basic")]
    [InlineData("pet_upgrade_cap123")]
    [InlineData("buy_change_thanh_cong")]
    [InlineData("Music_Win")]
    [InlineData("Music_Lose")]
    [InlineData("gems_counter")]
    [InlineData("gems_claim")]
    [InlineData("bg_run")]
    [InlineData("bg_buiding1")]
    [InlineData("bg_battle1")]
    [InlineData("bg_battle2")]
    [InlineData("bg_landpet")]
    public void Every_game_sound_builds_into_an_audible_clip_that_does_not_clip(string name)
    {
        var clip = world.Resources.Load<AudioClip>("Sounds/" + name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        // The peak is the largest distance from zero in either direction; a floor of 0.05 rejects
        // near silence and a ceiling of 1 is full scale.
        var peak = 0f;
        foreach (var s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.05f, 1f);
        Assert.InRange(clip.Length, 0.03f, name.StartsWith("bg_") ? 30f : 5f);
        Assert.Same(clip, world.Resources.Load<AudioClip>("Sounds/" + name));
    }

    [Fact]
    public void A_missing_sound_loads_as_nothing() => Assert.Null(world.Resources.Load<AudioClip>("Sounds/no_such_sound"));

    [Fact]
    public void A_loop_is_exactly_its_pattern_long_and_an_effect_keeps_its_release_tail()
    {
        // Four steps of an eighth note at 120 bpm: one second.
        Assert.Equal(1f, AudioSynth.Build("loop", Sound("C4 - . E4", loop: true)).Length, 3);
        // The one-second pattern plus the default 0.1 s release gives 1.1 s.
        Assert.Equal(1.1f, AudioSynth.Build("fx", Sound("C4 - . E4", loop: false)).Length, 2);
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_wraps_round_to_its_start()
    {
        // The note fills the last step, 0.75 s to 1 s, and its 0.2 s release runs past the end.
        // The first step is a rest, so sound in the opening twentieth of a second can have come
        // from that tail alone.
        var clip = AudioSynth.Build("loop", Sound(". . . A4", loop: true, release: 0.2f));

        var start = clip.Samples[..(clip.SampleRate / 20)];
        Assert.Contains(start.ToArray(), s => MathF.Abs(s) > 0.1f);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C5", 523.25f)]
    [InlineData("F#4", 369.99f)]
    [InlineData("Bb3", 233.08f)]
    public void Notes_sound_at_their_equal_tempered_pitch(string note, float hertz)
    {
        var clip = AudioSynth.Build("tone", Sound(note + " - - -", loop: true));

        // A sine changes sign twice a cycle, so 440 Hz over one second gives about 880 crossings,
        // halved below. The comparison is rounded to whole hertz because the count moves in
        // half-hertz steps.
        var crossings = 0;
        var samples = clip.Samples;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 != samples[i] < 0) crossings++;
        Assert.Equal(hertz, crossings / 2f / clip.Length, 0);
    }
}
