/*
 * Mirrors a world's list of audio voices onto the device by comparing the two on each Update. A
 * voice id not yet in playing is started, a known one has its volume, pitch and seeks copied over,
 * and one that has left the list is stopped and its sound or stream goes back to its clip's
 * ClipAssets. Update has to run every frame, because music streams are refilled there. Dispose
 * releases the clips before it closes the device.
 */
using Raylib_cs;

namespace PetDash.Desktop.Sound;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;

/// <summary>
/// Plays the world's audio voices through the sound device; silent without one. Effects are raylib sounds
/// (aliases let one clip overlap itself), looping clips are music streams; volume and pitch follow the engine
/// voices every frame, so the game's fades come through as they are.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    /// <summary>
    /// Keyed by instance, so two clips with equal content get separate assets.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipAssets> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, HostVoice> playing = new();
    private readonly Stack<HostVoice> spare = new();
    private readonly List<int> ended = new();
    private readonly bool ready;
    private World? current;
    private bool reported;
    private int frame;

    public SoundPlayer()
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
    }

    public void Update(World world)
    {
        if (!ready)
        {
            if (!reported) world.Log.Info("sound: no audio device, playing silently");
            reported = true;
            return;
        }
        // Voice ids and clips belong to one world; a new one starts from silence.
        if (world != current)
        {
            Release();
            current = world;
        }
        frame++;
        var voices = world.Audio.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!playing.TryGetValue(v.Id, out var hv))
            {
                hv = Start(v);
                playing[v.Id] = hv;
            }
            // The stamp marks the voice as still listed; after the loop, an older stamp means the
            // engine has dropped it.
            hv.SeenFrame = frame;
            Follow(v, hv);
        }
        // Ids are gathered first because End removes from playing, which is being enumerated here.
        foreach (var (id, hv) in playing)
            if (hv.SeenFrame != frame) ended.Add(id);
        foreach (var id in ended) End(id);
        ended.Clear();
    }

    private void End(int id)
    {
        var hv = playing[id];
        playing.Remove(id);
        if (hv.IsMusic) hv.Assets.ReturnMusic(hv.Music);
        else hv.Assets.ReturnSound(hv.Sound);
        spare.Push(hv);
    }

    /// <summary>
    /// Voices end first, since returning a sound or stream needs assets that are not yet disposed.
    /// </summary>
    private void Release()
    {
        foreach (var id in playing.Keys) ended.Add(id);
        foreach (var id in ended) End(id);
        ended.Clear();
        foreach (var c in clips.Values) c.Dispose();
        clips.Clear();
    }

    private HostVoice Start(AudioVoice v)
    {
        if (!clips.TryGetValue(v.Clip, out var assets))
        {
            assets = new ClipAssets(v.Clip);
            clips[v.Clip] = assets;
        }
        var hv = spare.Count > 0 ? spare.Pop() : new HostVoice();
        hv.Assets = assets;
        // Fixed for the voice's life: End relies on it to pick the pool to return to.
        hv.IsMusic = v.Loop;
        // The -1 values make the first Follow, in this same Update, send volume and pitch, which
        // is how a stream gets its pitch; a reused HostVoice would otherwise keep its old values.
        hv.Volume = -1f;
        hv.Pitch = -1f;
        hv.SeekCount = v.SeekCount;
        if (hv.IsMusic)
        {
            hv.Music = assets.RentMusic();
            Raylib.SetMusicVolume(hv.Music, v.Volume);
            Raylib.PlayMusicStream(hv.Music);
            if (v.Time > 0f) Raylib.SeekMusicStream(hv.Music, v.Time);
        }
        else
        {
            hv.Sound = assets.RentSound();
            Raylib.SetSoundVolume(hv.Sound, v.Volume);
            Raylib.SetSoundPitch(hv.Sound, v.Pitch);
            Raylib.PlaySound(hv.Sound);
        }
        return hv;
    }

    private static void Follow(AudioVoice v, HostVoice hv)
    {
        var volume = v.Volume;
        var pitch = v.Pitch;
        if (hv.IsMusic)
        {
            if (volume != hv.Volume) Raylib.SetMusicVolume(hv.Music, volume);
            if (pitch != hv.Pitch) Raylib.SetMusicPitch(hv.Music, pitch);
            // A changed count signals a jump; Start stored the count, so its own seek is not
            // repeated here.
            if (v.SeekCount != hv.SeekCount) Raylib.SeekMusicStream(hv.Music, v.Time);
            Raylib.UpdateMusicStream(hv.Music);
        }
        else
        {
            if (volume != hv.Volume) Raylib.SetSoundVolume(hv.Sound, volume);
            if (pitch != hv.Pitch) Raylib.SetSoundPitch(hv.Sound, pitch);
        }
        hv.Volume = volume;
        hv.Pitch = pitch;
        hv.SeekCount = v.SeekCount;
    }

    public void Dispose()
    {
        if (!ready) return;
        Release();
        Raylib.CloseAudioDevice();
    }
}
