namespace PetDash.Engine.Audio;
/// <summary>
/// One clip sounding on a source: the main clip (<see cref="AudioSource.Play"/>) or a one-shot. The host reads
/// voices each frame; a new <see cref="Id"/> is a new start, and <see cref="SeekCount"/> changes when the game
/// moves the play position.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice()
    {
    }

    public int Id { get; internal set; }
    public AudioSource Source { get; internal set; } = null!;
    public AudioClip Clip { get; internal set; } = null!;
    public bool IsOneShot { get; internal set; }

    /// <summary>The one-shot's own volume, multiplied with the source's.</summary>
    public float VolumeScale { get; internal set; } = 1f;

    /// <summary>Play position in seconds of the clip.</summary>
    public float Time { get; internal set; }

    public int SeekCount { get; internal set; }

    /// <summary>What the listener hears: zero while the source is muted.</summary>
    public float Volume => Source.Mute ? 0f : Math.Clamp(Source.Volume, 0f, 1f) * VolumeScale;

    public float Pitch => MathF.Max(0f, Source.Pitch);
    public bool Loop => !IsOneShot && Source.Loop;

    public override string ToString() => $"{Clip.Name} #{Id} t={Time:0.00} v={Volume:0.00}";
}
