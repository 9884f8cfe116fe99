using System.Runtime.InteropServices;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace PetDash.Desktop.Sound;

using PetDash.Engine.Audio;

/// <summary>
/// The device-side forms of one clip, made on its first play and kept: a sound with spare aliases for
/// overlapping one-shots, and music streams for looping play. Streams read from the WAV image in place, so it
/// lives in native memory until the player is disposed.
/// </summary>
internal sealed unsafe class ClipAssets : IDisposable
{
    private readonly byte* wav;
    private readonly int wavSize;
    private readonly RaySound sound;
    private readonly Stack<RaySound> freeSounds = new();
    private readonly List<RaySound> aliases = new();
    private readonly Stack<Music> freeMusic = new();
    private readonly List<Music> streams = new();
    private bool soundInUse;

    public ClipAssets(AudioClip clip)
    {
        var bytes = WavEncoder.Encode(clip);
        wavSize = bytes.Length;
        wav = (byte*)NativeMemory.Alloc((nuint)wavSize);
        bytes.AsSpan().CopyTo(new Span<byte>(wav, wavSize));
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
    }

    public RaySound RentSound()
    {
        if (!soundInUse)
        {
            soundInUse = true;
            return sound;
        }
        if (freeSounds.Count > 0) return freeSounds.Pop();
        var alias = Raylib.LoadSoundAlias(sound);
        aliases.Add(alias);
        return alias;
    }

    public void ReturnSound(RaySound s)
    {
        Raylib.StopSound(s);
        if (s.Stream.Buffer == sound.Stream.Buffer) soundInUse = false;
        else freeSounds.Push(s);
    }

    public Music RentMusic()
    {
        if (freeMusic.Count > 0) return freeMusic.Pop();
        var ext = (sbyte*)Marshal.StringToHGlobalAnsi(".wav");
        var music = Raylib.LoadMusicStreamFromMemory(ext, wav, wavSize);
        Marshal.FreeHGlobal((IntPtr)ext);
        music.Looping = true;
        streams.Add(music);
        return music;
    }

    public void ReturnMusic(Music m)
    {
        Raylib.StopMusicStream(m);
        freeMusic.Push(m);
    }

    public void Dispose()
    {
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        Raylib.UnloadSound(sound);
        foreach (var m in streams) Raylib.UnloadMusicStream(m);
        NativeMemory.Free(wav);
    }
}
