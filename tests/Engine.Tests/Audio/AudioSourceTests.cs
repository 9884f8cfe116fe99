/*
 * Checks how an AudioSource keeps the voices listed in world.Audio while it plays, loops, is
 * muted, is hidden or is moved in time. Each test builds a source through Source, steps the
 * world's clock, then reads the voices and the source's own state. Playback is judged from this
 * bookkeeping, not from sound, so the clips can be silent. The world belongs to one test and is
 * disposed with it.
 */
namespace PetDash.Engine.Tests.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly World world = TestWorld.Create();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// At 1000 samples a second one sample is a millisecond, so a 0.5 s beep is 500 zeros.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, new float[(int)(seconds * 1000)]);

    /// <summary>
    /// Playback starts here when a clip is given; without one the caller can set Clip and Time
    /// before its own Play.
    /// </summary>
    private AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        if (clip != null) source.Play();
        return source;
    }

    [Fact]
    public void A_played_clip_is_heard_until_it_ends()
    {
        var source = Source(Clip("beep", 0.5f));
        source.Volume = 0.8f;
        source.Pitch = 1.5f;

        var voice = Assert.Single(world.Audio.Voices);
        Assert.Equal("beep", voice.Clip.Name);
        Assert.Equal(0.8f, voice.Volume);
        Assert.Equal(1.5f, voice.Pitch);

        // At pitch 1.5, 0.2 s of world time covers 0.3 s of clip; a second such step would reach
        // 0.6 s, past the 0.5 s end.
        world.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);

        world.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Audio.Voices);
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_keeps_playing()
    {
        var source = Source(Clip("loop", 1f), loop: true);

        // 2.5 s over a 1 s clip is two full wraps with 0.5 s left over.
        world.StepSeconds(2.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_share_the_source_pitch()
    {
        var source = Source(Clip("music", 10f), loop: true);
        var pop = Clip("pop", 0.1f);

        source.PlayOneShot(pop, 0.5f);
        source.PlayOneShot(pop);
        // Set after the one-shots have started, so the change must reach voices already playing.
        source.Pitch = 2f;

        Assert.Equal(3, world.Audio.Voices.Count);
        Assert.Equal(new[] { 0.5f, 1f }, world.Audio.Voices.Where(v => v.IsOneShot).Select(v => v.Volume));
        Assert.All(world.Audio.Voices, v => Assert.Equal(2f, v.Pitch));

        // At pitch 2 this step covers 0.2 s of each 0.1 s pop, so both end while the music goes
        // on.
        world.StepSeconds(0.1f);
        Assert.Equal("music", Assert.Single(world.Audio.Voices).Clip.Name);
    }

    [Fact]
    public void Audio_runs_in_real_time_and_a_muted_source_runs_on_silently()
    {
        var source = Source(Clip("music", 10f), loop: true);
        // Game time stands still, yet the source must still advance by the full second stepped
        // below.
        world.Time.TimeScale = 0f;

        source.Mute = true;
        world.StepSeconds(1f);

        Assert.Equal(0f, world.Audio.Voices[0].Volume);
        Assert.Equal(1f, source.Time, 2);
        source.Mute = false;
        Assert.Equal(1f, world.Audio.Voices[0].Volume);
    }

    [Fact]
    public void Play_on_enable_restarts_when_shown_and_hiding_stops_everything()
    {
        var source = Source(Clip("music", 10f), loop: true);
        source.PlayOneShot(Clip("pop", 1f));
        world.StepSeconds(1f);

        source.SceneObject.SetActive(false);
        Assert.Empty(world.Audio.Voices);
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_play_starts_and_while_playing_seeks()
    {
        var source = Source();
        source.Clip = Clip("music", 10f);
        source.Time = 4f;
        source.Play();
        Assert.Equal(4f, source.Time);

        var voice = world.Audio.Voices[0];
        // Kept because a seek leaves the voice in place and raises its SeekCount, while playing
        // again replaces it with a voice of another Id.
        var firstId = voice.Id;
        source.Time = 1f;
        Assert.Equal(1f, voice.Time);
        Assert.Equal(1, voice.SeekCount);

        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.NotEqual(firstId, world.Audio.Voices[0].Id);
    }
}
