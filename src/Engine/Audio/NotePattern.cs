namespace PetDash.Engine.Audio;
/// <summary>Reads the note patterns of sound definitions into timed notes.</summary>
public static class NotePattern
{
    /// <summary>Why a pattern cannot be played (its first bad token), or null when every token is a note, chord, rest, hold or bar.</summary>
    public static string? Problem(string pattern)
    {
        try
        {
            Parse(pattern, 1, out _);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>A note (or chord) starting at a step and held for a number of steps.</summary>
    internal readonly record struct Note(int Step, int Length, float[] Frequencies);

    internal static List<Note> Parse(string pattern, int repeat, out int totalSteps)
    {
        var tokens = pattern.Split(new[] { ' ', '\t', '\n', '\r', '|' }, StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        var step = 0;
        for (var r = 0; r < Math.Max(1, repeat); r++)
        {
            foreach (var token in tokens)
            {
                if (token == "-")
                {
                    if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                        notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                }
                else if (token != ".")
                {
                    var parts = token.Split('+');
                    var freqs = new float[parts.Length];
                    for (var i = 0; i < parts.Length; i++) freqs[i] = Frequency(parts[i]);
                    notes.Add(new Note(step, 1, freqs));
                }
                step++;
            }
        }
        totalSteps = step;
        return notes;
    }

    /// <summary>Equal-tempered frequency of a note name such as "A4" (440 Hz), "C#5" or "Eb3".</summary>
    internal static float Frequency(string name)
    {
        if (name.Length < 2) throw new FormatException($"bad note '{name}'");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"bad note '{name}'"),
        };
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"bad note '{name}'");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
