/*
 * Turns JSON sound definitions into sample buffers, offline rather than while playing. Load reads
 * and parses the text, then Build lays each voice's pattern on a time grid, sizes one mono buffer,
 * and has RenderNote add every note into it. RenderNote combines oscillator, low-pass and envelope
 * per sample, and Normalise runs last because only the finished mix shows its peak. The noise
 * state is seeded from the clip name and passed by reference through all notes, so changing the
 * order of voices or notes changes how noise sounds.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PetDash.Engine.Audio;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Resources;

/// <summary>
/// Our own small synthesiser: turns a <see cref="SoundDefinition"/> into a clip. All the work (and every
/// allocation) happens once, when a clip is first built; the resource store keeps the result.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;
    private const float Headroom = 0.98f;

    private static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>The clip for a resource path ("Sounds/collect_item"), named after its last part; null when there is none.</summary>
    public static AudioClip? Load(ResourceStore store, string path, Log log)
    {
        var text = store.LoadText(path);
        if (text == null) return null;
        SoundDefinition? def;
        try
        {
            def = JsonSerializer.Deserialize<SoundDefinition>(text, json);
        }
        catch (JsonException e)
        {
            log.Error($"sound definition '{path}' cannot be read: {e.Message}");
            return null;
        }
        // The JSON literal null parses without an exception but yields no definition.
        if (def == null) return null;
        var name = path.TrimEnd('/');
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
        name = name[(name.LastIndexOf('/') + 1)..];
        try
        {
            // NotePattern.Parse throws FormatException on a bad token, which becomes a log line
            // and a null clip here.
            return Build(name, def);
        }
        catch (FormatException e)
        {
            log.Error($"sound definition '{path}': {e.Message}");
            return null;
        }
    }

    public static AudioClip Build(string name, SoundDefinition def, int sampleRate = SampleRate)
    {
        var voices = new List<(SoundVoiceDefinition voice, List<NotePattern.Note> notes, float stepSeconds)>();
        var nominal = 0f;
        foreach (var v in def.Voices)
        {
            var notes = NotePattern.Parse(v.Notes, v.Repeat, out var steps);
            // Tempo 120 with 4 steps per beat gives 60 / 120 / 4 = 0.125 s a step. The lower
            // bounds keep a zero tempo or step count from dividing by zero.
            var stepSeconds = 60f / MathF.Max(1f, def.Tempo) / (v.Steps > 0 ? v.Steps : MathF.Max(0.01f, def.Steps));
            voices.Add((v, notes, stepSeconds));
            nominal = MathF.Max(nominal, steps * stepSeconds);
        }
        var length = nominal;
        // A loop keeps its exact grid length so that it repeats in time; otherwise the buffer
        // grows to hold the last release.
        if (!def.Loop)
        {
            foreach (var (v, notes, stepSeconds) in voices)
                foreach (var n in notes)
                    length = MathF.Max(length, n.Step * stepSeconds + NoteSeconds(v, n.Length * stepSeconds));
        }
        var buffer = new float[Math.Max(1, (int)MathF.Ceiling(length * sampleRate))];
        // A xorshift state of zero would stay zero for good, so the lowest bit is forced on.
        var seed = StableHash(name) | 1u;
        foreach (var (v, notes, stepSeconds) in voices)
        {
            foreach (var n in notes)
            {
                var start = (int)MathF.Round(n.Step * stepSeconds * sampleRate);
                foreach (var f in n.Frequencies)
                    RenderNote(buffer, def.Loop, start, n.Length * stepSeconds, f, v, def.Volume, sampleRate, ref seed);
            }
        }
        Normalise(buffer);
        return new AudioClip(name, sampleRate, buffer);
    }

    /// <summary>How long a note sounds, release included: a note without sustain ends after its decay.</summary>
    private static float NoteSeconds(SoundVoiceDefinition v, float held)
    {
        // With attack 0.005, decay 0.1 and sustain 0, a note held 0.5 s lasts only 0.105 s.
        var full = held + v.Release;
        return v.Sustain <= 0f ? MathF.Min(full, v.Attack + v.Decay) : full;
    }

    private static void RenderNote(float[] buffer, bool loop, int start, float held, float frequency,
        SoundVoiceDefinition v, float master, int sampleRate, ref uint seed)
    {
        var count = (int)(NoteSeconds(v, held) * sampleRate);
        var dt = 1f / sampleRate;
        var gain = v.Volume * master;
        var glides = v.Sweep != 0f || v.Vibrato != 0f;
        var alpha = v.Lowpass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * v.Lowpass / sampleRate) : 1f;
        // The release fades from the level reached when the hold ends, so a note shorter than its
        // attack does not jump in level.
        var releaseFrom = Envelope(v, held);
        double phase = 0;
        var noiseValue = 0f;
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            var env = t < held ? Envelope(v, t) : releaseFrom * (1f - (t - held) / MathF.Max(v.Release, dt));
            if (env <= 0f && t >= held) break;
            var f = frequency;
            if (glides)
            {
                // The sweep is complete when the hold ends and stays there through the release; 12
                // semitones double the frequency.
                var semis = v.Sweep * MathF.Min(1f, t / MathF.Max(held, dt)) + v.Vibrato * MathF.Sin(2f * MathF.PI * v.VibratoRate * t);
                f *= MathF.Pow(2f, semis / 12f);
            }
            var previous = phase;
            // Phase is accumulated because the frequency may change per sample; computing it as f
            // * t would make glides jump.
            phase += f * dt;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            // A phase that dropped has wrapped, so a new period begins and draws a new value.
            if (v.Wave == Waveform.Noise && (phase < previous || i == 0)) noiseValue = NextNoise(ref seed);
            var x = Oscillate(v.Wave, (float)phase, v.Duty, noiseValue);
            filtered += alpha * (x - filtered);
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!loop) break;
                // Tails of a loop are mixed into its beginning, which makes the seam continuous.
                index %= buffer.Length;
            }
            buffer[index] += filtered * env * gain;
        }
    }

    private static float Envelope(SoundVoiceDefinition v, float t)
    {
        // An attack or decay of zero fails its comparison, so neither division can be by zero.
        if (t < v.Attack) return t / v.Attack;
        t -= v.Attack;
        if (t < v.Decay) return 1f - (1f - v.Sustain) * (t / v.Decay);
        return v.Sustain;
    }

    private static float Oscillate(Waveform wave, float p, float duty, float noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
        Waveform.Square => p < duty ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Waveform.Saw => 2f * p - 1f,
        _ => noise,
    };

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    // Noise must sound the same on every run, so no randomised string hash.
    private static uint StableHash(string s)
    {
        // FNV-1a, taken over UTF-16 units instead of bytes.
        var h = 2166136261u;
        foreach (var c in s) h = (h ^ c) * 16777619u;
        return h;
    }

    /// <summary>Scales a mix down only when it would clip.</summary>
    private static void Normalise(float[] buffer)
    {
        var peak = 0f;
        foreach (var s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= Headroom) return;
        // A peak of 1.96 gives a factor of 0.5; scaling every sample alike keeps the balance
        // between voices.
        var k = Headroom / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }
}
