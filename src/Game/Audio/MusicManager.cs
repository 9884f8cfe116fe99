namespace PetDash.Game.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>Plays one looping background track at a time, fading out and then in when the game changes place.</summary>
public sealed class MusicManager : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The tracks loaded when the scene gives none.</summary>
    public static readonly string[] TrackNames = { "bg_run", "bg_buiding1", "bg_battle1", "bg_battle2", "bg_landpet" };

    public AudioClip[] musics = Array.Empty<AudioClip>();
    public AudioSource audioSource = null!;

    private Action? checkSound;

    protected override void OnCreate()
    {
        if (musics.Length == 0) musics = LoadTracks();
        audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioSource.Loop = true;
        audioSource.PlayOnEnable = false;
        CheckSound();
    }

    protected override void OnEnable() => UISetting.OnSettingChanged += checkSound ??= CheckSound;

    protected override void OnDisable() => UISetting.OnSettingChanged -= checkSound;

    /// <summary>Switches the background track; the same name fades out and restarts it from the beginning.</summary>
    public void Play(string audio, float volume)
    {
        AudioClip? clip = null;
        foreach (var m in musics)
        {
            if (m.Name != audio) continue;
            clip = m;
            break;
        }
        if (clip == null) return;
        // A newer request replaces a fade still running, so the last track asked for is the one that plays.
        World.Tweens.Kill(audioSource);
        World.Tweens.To(() => audioSource.Volume, v => audioSource.Volume = v, 0f, FadeSeconds).SetTarget(audioSource).OnComplete(() =>
        {
            audioSource.Clip = clip;
            audioSource.Play();
            World.Tweens.FromTo(v => audioSource.Volume = v, 0f, volume, FadeSeconds).SetTarget(audioSource);
        });
    }

    public void GoMenu() => Play("bg_run", 0.5f);
    public void GoUpgrade() => Play("bg_buiding1", 1f);
    public void GoBattle() => Play(World.Random.Value > 0.5f ? "bg_battle1" : "bg_battle2", 1f);
    public void GoIsPetLand() => Play("bg_landpet", 1f);

    /// <summary>Mutes the music exactly when music is switched off; the track runs on, so switching on resumes it.</summary>
    public void CheckSound() => audioSource.Mute = !Profile.Instance.UserData.MusicOn;

    private AudioClip[] LoadTracks()
    {
        var clips = new List<AudioClip>();
        foreach (var name in TrackNames)
        {
            var clip = World.Resources.Load<AudioClip>("Sounds/" + name);
            if (clip != null) clips.Add(clip);
        }
        return clips.ToArray();
    }
}
