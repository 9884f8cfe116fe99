namespace PetDash.Engine.Audio;
/// <summary>
/// One voice of a <see cref="SoundDefinition"/>: an oscillator with an envelope and a pattern of notes.
/// <para>Pattern tokens, one per step: a note ("C5", "F#4", "Bb3"), a chord ("C4+E4+G4"), "." for a rest,
/// "-" to hold the previous note one more step; "|" separates bars and is ignored.</para>
/// </summary>
public sealed class SoundVoiceDefinition
{
    public Waveform Wave { get; set; } = Waveform.Sine;
    public float Volume { get; set; } = 1f;

    /// <summary>Share of the period a square wave is high.</summary>
    public float Duty { get; set; } = 0.5f;

    // Envelope in seconds; sustain is a level (0..1). With sustain 0 a note dies after attack and decay.
    public float Attack { get; set; } = 0.005f;
    public float Decay { get; set; } = 0.1f;
    public float Sustain { get; set; } = 0.7f;
    public float Release { get; set; } = 0.08f;

    /// <summary>Semitones the pitch glides over each note (negative falls).</summary>
    public float Sweep { get; set; }

    /// <summary>Vibrato depth in semitones, and its rate in Hz.</summary>
    public float Vibrato { get; set; }
    public float VibratoRate { get; set; } = 5.5f;

    /// <summary>One-pole low-pass cut-off in Hz; 0 leaves the tone as it is.</summary>
    public float Lowpass { get; set; }

    /// <summary>Steps per beat of this voice; 0 uses the sound's.</summary>
    public float Steps { get; set; }

    /// <summary>How many times the pattern plays back to back.</summary>
    public int Repeat { get; set; } = 1;

    public string Notes { get; set; } = "";
}
