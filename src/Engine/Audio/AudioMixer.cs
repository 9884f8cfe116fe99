namespace PetDash.Engine.Audio;

using PetDash.Engine.Scene;

/// <summary>
/// Everything that is sounding in the world, advanced in real time (audio is not slowed by the time scale).
/// The host plays <see cref="Voices"/>; tests read them. Also makes "Sounds/..." resources loadable as clips.
/// </summary>
public sealed class AudioMixer
{
    private readonly World world;
    // Voices made up front: a burst of pick-ups overlaps about eight one-shots. More are made when needed.
    private const int ReadyVoices = 16;

    private readonly List<AudioVoice> voices = new(ReadyVoices);
    private readonly Stack<AudioVoice> pool = new(ReadyVoices);
    private int nextId;

    internal AudioMixer(World world)
    {
        this.world = world;
        for (var i = 0; i < ReadyVoices; i++) pool.Push(new AudioVoice());
        world.Resources.RegisterLoader((store, path) => AudioSynth.Load(store, path, world.Log));
    }

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Voices started since the world began (a new start is a new voice).</summary>
    public int StartedCount => nextId;

    /// <summary>The first sounding voice of a clip with that name, or null.</summary>
    public AudioVoice? Find(string clipName)
    {
        foreach (var v in voices)
            if (v.Clip.Name == clipName) return v;
        return null;
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float time)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Id = ++nextId;
        v.Source = source;
        v.Clip = clip;
        v.VolumeScale = volumeScale;
        v.IsOneShot = oneShot;
        v.Time = Math.Clamp(time, 0f, clip.Length);
        v.SeekCount = 0;
        voices.Add(v);
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        var i = voices.IndexOf(v);
        if (i < 0) return;
        voices.RemoveAt(i);
        Recycle(v);
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source != source) continue;
            voices.RemoveAt(i);
            Recycle(v);
        }
    }

    internal void Update()
    {
        var dt = world.Time.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            var length = v.Clip.Length;
            var t = v.Time + dt * v.Pitch;
            if (t < length)
            {
                v.Time = t;
                continue;
            }
            if (v.Loop && length > 0)
            {
                v.Time = t % length;
                continue;
            }
            voices.RemoveAt(i);
            if (!v.IsOneShot) v.Source.OnMainVoiceEnded(v);
            Recycle(v);
        }
    }

    private void Recycle(AudioVoice v)
    {
        v.Source = null!;
        v.Clip = null!;
        pool.Push(v);
    }
}
