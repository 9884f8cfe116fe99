using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace PetDash.Desktop.Sound;

/// <summary>What the device is doing for one engine voice.</summary>
internal sealed class HostVoice
{
    public ClipAssets Assets = null!;
    public bool IsMusic;
    public RaySound Sound;
    public Music Music;
    public float Volume = -1f;
    public float Pitch = -1f;
    public int SeekCount;
    public int SeenFrame;
}
