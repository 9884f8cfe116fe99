using System.Globalization;
using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// Recorded input as text, one step a line: <c>wait S</c>, <c>tap X Y</c>, <c>down X Y</c>, <c>move X Y</c>,
/// <c>up</c>, <c>drag X1 Y1 X2 Y2 S</c>, <c>key NAME</c>, <c>screenshot FILE</c>; <c>#</c> starts a comment.
/// X and Y run 0..1 from the top-left of the picture.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputScriptStep> steps;

    private InputScript(List<InputScriptStep> steps) => this.steps = steps;

    public IReadOnlyList<InputScriptStep> Steps => steps;

    public static InputScript Load(string file) => Parse(File.ReadAllText(file), file);

    /// <summary>Reads a whole script; the first bad line throws an <see cref="InputScriptException"/>.</summary>
    public static InputScript Parse(string text, string source = "script")
    {
        var steps = new List<InputScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            steps.Add(ParseLine(words, new LineReader(source, i + 1, words)));
        }
        return new InputScript(steps);
    }

    private static InputScriptStep ParseLine(string[] words, LineReader r)
    {
        var verb = words[0].ToLowerInvariant();
        switch (verb)
        {
            case "wait":
                r.Count(1);
                return new InputScriptStep(InputScriptStepKind.Wait, r.Line, Seconds: r.Seconds(1));
            case "tap":
            case "down":
            case "move":
                r.Count(2);
                var kind = verb == "tap" ? InputScriptStepKind.Tap : verb == "down" ? InputScriptStepKind.Down : InputScriptStepKind.Move;
                return new InputScriptStep(kind, r.Line, From: r.Point(1));
            case "up":
                r.Count(0);
                return new InputScriptStep(InputScriptStepKind.Up, r.Line);
            case "drag":
                r.Count(5);
                return new InputScriptStep(InputScriptStepKind.Drag, r.Line, r.Point(1), r.Point(3), r.Seconds(5));
            case "key":
                r.Count(1);
                return new InputScriptStep(InputScriptStepKind.Key, r.Line, Key: r.KeyName(1));
            case "screenshot":
                r.Count(1);
                return new InputScriptStep(InputScriptStepKind.Screenshot, r.Line, Path: words[1]);
            default:
                throw r.Fail($"unknown step '{words[0]}'");
        }
    }

    private readonly record struct LineReader(string Source, int Line, string[] Words)
    {
        public InputScriptException Fail(string problem) => new(Source, Line, problem);

        public void Count(int arguments)
        {
            if (Words.Length - 1 != arguments)
                throw Fail($"'{Words[0]}' takes {arguments} value{(arguments == 1 ? "" : "s")}, found {Words.Length - 1}");
        }

        private float Number(int index)
        {
            if (!float.TryParse(Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                throw Fail($"'{Words[index]}' is not a number");
            return v;
        }

        public float Seconds(int index)
        {
            var s = Number(index);
            if (s < 0) throw Fail($"time {Words[index]} is negative");
            return s;
        }

        public Vector2 Point(int index)
        {
            var x = Number(index);
            var y = Number(index + 1);
            if (x < 0 || x > 1 || y < 0 || y > 1) throw Fail($"point {Words[index]} {Words[index + 1]} is outside 0..1");
            return new Vector2(x, y);
        }

        public Key KeyName(int index)
        {
            var name = Words[index];
            if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = "Digit" + name;
            if (name.Equals("esc", StringComparison.OrdinalIgnoreCase)) name = nameof(Key.Escape);
            if (Enum.TryParse<Key>(name, true, out var key) && key != Key.None && Enum.IsDefined(key) && !char.IsAsciiDigit(name[0])) return key;
            throw Fail($"unknown key '{Words[index]}'");
        }
    }
}
