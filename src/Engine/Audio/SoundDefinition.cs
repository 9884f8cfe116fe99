namespace PetDash.Engine.Audio;
/// <summary>
/// A sound as data (assets/sounds/NAME.json): a few voices playing note patterns on a step grid. Effects are
/// short patterns (often one swept note); music loops, and notes ringing past the end wrap round to the start.
/// </summary>
public sealed class SoundDefinition
{
    /// <summary>Beats per minute.</summary>
    public float Tempo { get; set; } = 120f;

    /// <summary>Pattern steps per beat (4 = sixteenth notes); a voice may use its own.</summary>
    public float Steps { get; set; } = 4f;

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public List<SoundVoiceDefinition> Voices { get; set; } = new();
}
