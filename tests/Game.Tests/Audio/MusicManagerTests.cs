/*
 * Drives a real MusicManager in a stepped World and checks what its AudioSource holds at chosen
 * moments. xUnit builds the class anew for each test, so the field initialiser makes the world
 * first, the constructor then adds the manager, and Dispose takes the world down. A test asks for
 * a track, steps game time and reads clip, volume and position. The on/off setting reaches the
 * manager in two moves: the flag in Profile, then UISetting.NotifySettingChanged.
 */
namespace PetDash.Game.Tests.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.UI;

public sealed class MusicManagerTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().WithSeed(5).Build();
    private readonly MusicManager music;

    public MusicManagerTests()
    {
        var o = world.CreateObject("Music");
        // The clips go in before AddComponent because a manager added without them already has a
        // list named after TrackNames, as the last test checks.
        music = new MusicManager { musics = MusicManager.TrackNames.Select(n => new AudioClip(n, 100, new float[1000])).ToArray() };
        o.AddComponent(music);
    }

    public void Dispose() => world.Dispose();

    private AudioSource Source => music.audioSource;

    [Theory]
    [InlineData("menu", "bg_run", 0.5f)]
    [InlineData("upgrade", "bg_buiding1", 1f)]
    [InlineData("island", "bg_landpet", 1f)]
    public void A_place_track_fades_out_for_half_a_second_then_in_for_half_a_second(string place, string track, float volume)
    {
        music.Play("bg_battle1", 1f);
        // Long enough for this first track to finish its own fades, so the next request starts
        // from a steady volume.
        world.StepSeconds(1.5f);

        Action go = place switch { "menu" => music.GoMenu, "upgrade" => music.GoUpgrade, _ => music.GoIsPetLand };
        go();
        // Halfway through the fade-out: the old clip must still be in the source, below full
        // volume. The swap comes a quarter second later, at 0.5 s.
        world.StepSeconds(0.25f);
        Assert.Equal("bg_battle1", Source.Clip!.Name);
        Assert.InRange(Source.Volume, 0.01f, 0.99f);

        world.StepSeconds(0.25f);
        Assert.Equal(track, Source.Clip!.Name);
        Assert.True(Source.IsPlaying);
        Assert.Equal(0f, Source.Volume, 2);

        world.StepSeconds(0.5f);
        Assert.Equal(volume, Source.Volume, 3);
    }

    [Fact]
    public void Playing_the_track_already_playing_fades_it_out_and_restarts_it()
    {
        music.Play("bg_run", 1f);
        world.StepSeconds(4f);
        // About 3.5 s, not 4: a track starts half a second after the request, even from silence.
        var before = Source.Time;

        music.Play("bg_run", 1f);
        world.StepSeconds(0.5f);

        Assert.True(before > 3f);
        Assert.True(Source.Time < 0.1f);
        Assert.Equal("bg_run", Source.Clip!.Name);
    }

    [Fact]
    public void An_unknown_track_leaves_the_music_as_it_is()
    {
        music.Play("bg_run", 1f);
        world.StepSeconds(1f);

        music.Play("bg_disco", 1f);
        world.StepSeconds(1f);

        Assert.Equal("bg_run", Source.Clip!.Name);
        Assert.Equal(1f, Source.Volume);
    }

    [Fact]
    public void Battles_use_either_battle_track_about_half_the_time()
    {
        var first = 0;
        for (var i = 0; i < 200; i++)
        {
            music.GoBattle();
            // Half a second is just enough for the requested clip to be in the source, so its name
            // shows which track was drawn.
            world.StepSeconds(0.5f);
            if (Source.Clip!.Name == "bg_battle1") first++;
        }

        Assert.InRange(first, 70, 130);
    }

    [Fact]
    public void Music_switched_off_mutes_the_running_track_and_switched_on_resumes_it_without_a_restart()
    {
        music.GoUpgrade();
        world.StepSeconds(2f);
        // The voice's Id is kept because a restarted track would get another one; the same Id
        // after unmuting shows the voice lived on.
        var voice = world.Audio.Find("bg_buiding1")!.Id;

        Profile.Instance.UserData.MusicOn = false;
        UISetting.NotifySettingChanged();
        Assert.True(Source.Mute);
        Assert.Equal(0f, world.Audio.Find("bg_buiding1")!.Volume);
        world.StepSeconds(1f);

        Profile.Instance.UserData.MusicOn = true;
        UISetting.NotifySettingChanged();

        Assert.False(Source.Mute);
        Assert.Equal(voice, world.Audio.Find("bg_buiding1")!.Id);
        // 2 s before muting plus 1 s muted, less the half second before the track started, gives
        // 2.5 s: the position runs on while muted.
        Assert.Equal(2.5f, Source.Time, 1);
    }

    [Fact]
    public void A_music_manager_made_while_music_is_off_starts_muted_and_stops_listening_when_disabled()
    {
        Profile.Instance.UserData.MusicOn = false;
        var late = world.CreateObject("Music 2").AddComponent<MusicManager>();
        Assert.True(late.audioSource.Mute);
        Assert.Equal(MusicManager.TrackNames, late.musics.Select(m => m.Name));

        // Once disabled, the late manager must miss the notification and stay muted, while the
        // first one still hears it and unmutes.
        late.SceneObject.SetActive(false);
        Profile.Instance.UserData.MusicOn = true;
        UISetting.NotifySettingChanged();

        Assert.True(late.audioSource.Mute);
        Assert.False(Source.Mute);
    }
}
