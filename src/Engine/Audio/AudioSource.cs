namespace PetDash.Engine.Audio;

using PetDash.Engine.Scene;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. Volume, pitch and mute apply to everything on the source at once. Disabling the
/// object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Mute;

    /// <summary>Start the clip whenever the component is enabled.</summary>
    public bool PlayOnEnable = true;

    private AudioVoice? voice;
    private float startTime;

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => voice != null;

    /// <summary>Play position of the main clip; set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => voice?.Time ?? startTime;
        set
        {
            if (voice == null)
            {
                startTime = MathF.Max(0f, value);
                return;
            }
            voice.Time = Math.Clamp(value, 0f, voice.Clip.Length);
            voice.SeekCount++;
        }
    }

    /// <summary>(Re)starts the main clip from the set time (the beginning unless <see cref="Time"/> was set).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        var from = startTime;
        Stop();
        if (Clip == null) return;
        voice = World.Audio.Start(this, Clip, 1f, false, from);
    }

    public void Stop()
    {
        startTime = 0f;
        if (voice == null) return;
        World.Audio.Stop(voice);
        voice = null;
    }

    /// <summary>Plays a clip once on top of whatever this source plays; one-shots overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay()) return;
        World.Audio.Start(this, clip, MathF.Max(0f, volumeScale), true, 0f);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && Clip != null) Play();
    }

    protected override void OnDisable()
    {
        World.Audio.StopAll(this);
        voice = null;
    }

    internal void OnMainVoiceEnded(AudioVoice ended)
    {
        if (voice == ended) voice = null;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        SceneObject.World?.Log.Warning($"cannot play a disabled audio source on '{Name}'");
        return false;
    }
}
