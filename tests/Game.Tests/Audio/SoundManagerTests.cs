/*
 * Checks effect playback by reading the voices the world's audio holds after a request to
 * SoundManager, along with its clip cache and the recorded haptics. Reading SoundManager.Instance
 * is enough to get a manager, so most tests place none in the world. The last two tests cover
 * components that start sounds themselves: SoundOneShot and AudioPlayOnEnable.
 */
namespace PetDash.Game.Tests.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Diagnostics;
using PetDash.Engine.Scene;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().WithSeed(5).Build();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Effects_play_overlapping_at_their_volume_with_the_pitch_of_the_one_source()
    {
        // No manager was added to this world, so the name checked below is that of the object
        // Instance made for itself.
        var sounds = SoundManager.Instance;

        sounds.PlayOneShot("dan1", 1f, 1f);
        sounds.PlayOneShot("enemy_die", 0.7f, 1.2f);

        Assert.Equal("SoundManage - Clone", sounds.Name);
        Assert.Equal(new[] { "dan1", "enemy_die" }, world.Audio.Voices.Select(v => v.Clip.Name));
        Assert.Equal(new[] { 1f, 0.7f }, world.Audio.Voices.Select(v => v.Volume));
        // Both voices come from one source and share its pitch, so the second request's 1.2 also
        // changes dan1, which asked for 1. Volume stays separate per voice.
        Assert.All(world.Audio.Voices, v => Assert.Equal(1.2f, v.Pitch));
        Assert.Equal("Audiosource", sounds.oneshotAudioSouce!.Name);
        Assert.Equal(2, sounds.clipDic.Count);
    }

    [Fact]
    public void A_missing_effect_plays_nothing_and_warns_on_every_request()
    {
        var warnings = new List<string>();
        world.Log.Written += e =>
        {
            if (e.Level == LogLevel.Warning) warnings.Add(e.Text);
        };

        SoundManager.Instance.PlayOneShot("no_such_sound", 1f, 1f);
        // The second request must warn again: a failed lookup leaves nothing in clipDic, so the
        // name is looked up afresh.
        SoundManager.Instance.PlayOneShot("no_such_sound", 1f, 1f);

        Assert.Equal(new[] { "Sound : no_such_sound  not found", "Sound : no_such_sound  not found" }, warnings);
        Assert.Empty(world.Audio.Voices);
        Assert.Empty(SoundManager.Instance.clipDic);
    }

    [Fact]
    public void With_sound_off_nothing_is_loaded_or_played()
    {
        Profile.Instance.UserData.SoundOn = false;

        SoundManager.Instance.PlayOneShot("collect_item", 1f, 1f);
        // CollectItem goes through the same switch, so the empty voice list covers it as well as
        // the direct request.
        SoundManager.Instance.CollectItem();

        Assert.Empty(world.Audio.Voices);
        Assert.Empty(SoundManager.Instance.clipDic);
    }

    [Fact]
    public void Collecting_an_item_plays_a_soft_pick_up_with_a_light_tap()
    {
        // The cast relies on the test world having RecordingHaptics registered as its IHaptics;
        // otherwise it throws here.
        var haptics = (RecordingHaptics)world.Services.Get<IHaptics>();

        SoundManager.Instance.CollectItem();

        var voice = Assert.Single(world.Audio.Voices);
        Assert.Equal("collect_item", voice.Clip.Name);
        Assert.Equal(0.5f, voice.Volume);
        Assert.Equal(new[] { HapticTypes.LightImpact }, haptics.Recent);
    }

    [Fact]
    public void The_first_sound_manager_stays_and_a_second_removes_itself()
    {
        var first = world.CreateObject("Sounds").AddComponent<SoundManager>();
        var second = world.CreateObject("Sounds again").AddComponent<SoundManager>();

        // The duplicate is checked after a frame has run, which gives its removal time to take
        // effect.
        world.StepFrames(1);

        Assert.Same(first, SoundManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_one_shot_binding_plays_one_of_its_sounds()
    {
        var binding = world.CreateObject("Binding").AddComponent<SoundOneShot>();
        binding.sounds = new[] { "dan1", "dan2", "dan3" };

        binding.Play();

        var voice = Assert.Single(world.Audio.Voices);
        // Only membership is checked, since which of the three sounds plays is a draw.
        Assert.Contains(voice.Clip.Name, binding.sounds);
        Assert.Equal(1f, voice.Volume);
    }

    [Fact]
    public void An_audio_play_on_enable_restarts_its_source_whenever_shown()
    {
        var o = world.CreateObject("Jingle");
        // The object is switched off while it is put together, so AudioPlayOnEnable is first
        // enabled when the source already has its clip.
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = new AudioClip("jingle", 100, new float[500]);
        o.AddComponent<AudioPlayOnEnable>();

        o.SetActive(true);
        world.StepSeconds(2f);
        // Hiding and showing again within the same frame must still rewind: without a restart,
        // Time would not be back at 0 after the two seconds played.
        o.SetActive(false);
        o.SetActive(true);

        // The source's own PlayOnEnable is off, so the start seen here comes from
        // AudioPlayOnEnable.
        Assert.False(source.PlayOnEnable);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }
}
