namespace PetDash.Engine.Audio;
/// <summary>The oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values held for one period of the note's frequency: higher notes hiss brighter.</summary>
    Noise,
}
