/*
 * Declares the limits that SoundContentCheck applies to each sound file's root. A sound needs at
 * least one voice and each voice needs notes; other keys are optional.
 */
using static PetDash.Game.Data.ContentField;

namespace PetDash.Game.Data;

using PetDash.Engine.Audio;

/// <summary>The keys and ranges of a sound definition (assets/sounds): tempo, step grid, volume and its voices.</summary>
internal static class SoundSchema
{
    /// <summary>
    /// Caps attack, decay and release separately, so together they may reach 30.
    /// </summary>
    private const double MaxSeconds = 10;
    /// <summary>
    /// Shared by both steps keys, though only a voice's may be 0.
    /// </summary>
    private const double MaxSteps = 64;

    /// <summary>
    /// The kind test on notes comes first because GetString throws on a number or object. Lowpass
    /// stops at half the sample rate, the highest frequency samples can carry.
    /// </summary>
    public static readonly ContentSchema Sound = new ContentSchema()
        .Add("tempo", Number(20, 2000))
        .Add("steps", Number(0.25, MaxSteps))
        .Add("loop", Bool)
        .Add("volume", Number(0, 4))
        .Require("voices", List(Record(new ContentSchema()
            .Add("wave", Enum<Waveform>())
            .Add("volume", Number(0, 4))
            .Add("duty", Number(0.01, 0.99))
            .Add("attack", Number(0, MaxSeconds))
            .Add("decay", Number(0, MaxSeconds))
            .Add("sustain", Number(0, 1))
            .Add("release", Number(0, MaxSeconds))
            .Add("sweep", Number(-96, 96))
            .Add("vibrato", Number(0, 12))
            .Add("vibratoRate", Number(0, 50))
            .Add("lowpass", Number(0, AudioSynth.SampleRate / 2))
            .Add("steps", Number(0, MaxSteps))
            .Add("repeat", Integer(1, 1000))
            .Require("notes", Custom(v => v.ValueKind != System.Text.Json.JsonValueKind.String ? "expected a note pattern text, found " + Show(v) : NotePattern.Problem(v.GetString()!)))), 1));
}
