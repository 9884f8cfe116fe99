/*
 * Turns script text into a flat list of steps that InputScriptPlayer later plays in order. Parse
 * cuts the text into lines and the lines into steps; ParseStep picks the step kind from the first
 * word, while LineReader checks and converts the values after it. The first problem throws with
 * the source name and the line number counted from 1, so a script is read whole or not at all.
 */
using System.Globalization;

namespace PetDash.Engine.Input;
/// <summary>
/// Recorded input as text, one frame's steps a line: <c>wait S</c>, <c>frames N</c>, <c>tap X Y</c>, <c>down X Y</c>,
/// <c>move X Y</c>, <c>up</c>, <c>drag X1 Y1 X2 Y2 S</c>, <c>key NAME</c>, <c>keydown NAME</c>, <c>keyup NAME</c>,
/// <c>screenshot FILE</c>. Steps joined by <c>;</c> on one line start in the same frame; <c>#</c> starts a comment.
/// X and Y run 0..1 from the top-left of the picture.
/// </summary>
public sealed class InputScript
{
    /// <summary>Longest wait or drag; a longer one is a typing slip, not a plan.</summary>
    public const float MaxSeconds = 1_000_000f;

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
            // Runs before the comment is cut off, so a control character inside a comment is
            // rejected too.
            CheckPlainText(line, source, i + 1);
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // Blank and comment-only lines add no step, yet i still counts them, so reported line
            // numbers match the text.
            if (string.IsNullOrWhiteSpace(line)) continue;
            var parts = line.Split(';');
            for (var p = 0; p < parts.Length; p++)
            {
                var words = parts[p].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // A leading or trailing ';' ends here too: "up;" splits into "up" and an empty
                // part.
                if (words.Length == 0) throw new InputScriptException(source, i + 1, "empty step beside ';'");
                // For "down 0 0; key esc" Joined is false, then true, which lets the player start
                // the second step in the same frame.
                steps.Add(ParseStep(words, new LineReader(source, i + 1, words)) with { Joined = p > 0 });
            }
        }
        return new InputScript(steps);
    }

    /// <summary>A NUL or another control character means the file is not a script (or was damaged).</summary>
    private static void CheckPlainText(string line, string source, int number)
    {
        for (var c = 0; c < line.Length; c++)
        {
            var ch = line[c];
            // Splitting on '\n' leaves a '\r' at the end of each CRLF line, so it is allowed only
            // there; tabs may separate words.
            if (char.IsControl(ch) && ch != '\t' && !(ch == '\r' && c == line.Length - 1))
                throw new InputScriptException(source, number, $"control character U+{(int)ch:X4} in the line; a script is plain text");
        }
    }

    /// <summary>
    /// Count must run before any value is read, because the readers index Words without a bounds
    /// check. Word 0 is the verb, so values start at 1.
    /// </summary>
    private static InputScriptStep ParseStep(string[] words, LineReader r)
    {
        var verb = words[0].ToLowerInvariant();
        switch (verb)
        {
            case "wait":
                r.Count(1);
                return new InputScriptStep(InputScriptStepKind.Wait, r.Line, Seconds: r.Seconds(1));
            case "frames":
                r.Count(1);
                return new InputScriptStep(InputScriptStepKind.Frames, r.Line, Frames: r.FrameCount(1));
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
                // A point takes two words, so the values sit at 1-2, 3-4 and 5.
                return new InputScriptStep(InputScriptStepKind.Drag, r.Line, r.Point(1), r.Point(3), r.Seconds(5));
            case "key":
            case "keydown":
            case "keyup":
                r.Count(1);
                var keyKind = verb == "key" ? InputScriptStepKind.Key : verb == "keydown" ? InputScriptStepKind.KeyDown : InputScriptStepKind.KeyUp;
                return new InputScriptStep(keyKind, r.Line, Key: r.KeyName(1));
            case "screenshot":
                r.Count(1);
                // Lines are cut at '#', ';' and whitespace first, so the file name can contain
                // none of these.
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

        private double Number(int index)
        {
            // The invariant culture keeps '.' as the decimal point on every machine. NaN must be
            // refused here, since it would slip through the callers' range comparisons.
            if (!double.TryParse(Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v))
                throw Fail($"'{Words[index]}' is not a number");
            return v;
        }

        public float Seconds(int index)
        {
            var s = Number(index);
            if (s < 0) throw Fail($"time {Words[index]} is negative");
            if (s > MaxSeconds) throw Fail($"time {Words[index]} is longer than {MaxSeconds:0} seconds");
            return (float)s;
        }

        public int FrameCount(int index)
        {
            // NumberStyles.None takes digits only, so "-1", "+5" and "1.5" fail, as does a number
            // too large for an int.
            if (!int.TryParse(Words[index], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                throw Fail($"'{Words[index]}' is not a whole number of frames from 0 to {int.MaxValue}");
            return n;
        }

        public InputScriptPoint Point(int index)
        {
            var x = Number(index);
            var y = Number(index + 1);
            if (x < 0 || x > 1 || y < 0 || y > 1) throw Fail($"point {Words[index]} {Words[index + 1]} is outside 0..1");
            return new InputScriptPoint(x, y);
        }

        public Key KeyName(int index)
        {
            var name = Words[index];
            // "5" becomes "Digit5" so that it can match a key's name.
            if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = "Digit" + name;
            if (name.Equals("esc", StringComparison.OrdinalIgnoreCase)) name = nameof(Key.Escape);
            // Enum.TryParse also takes numeric text, so without the first-character test "13"
            // could pass as a key by its value.
            if (Enum.TryParse<Key>(name, true, out var key) && key != Key.None && Enum.IsDefined(key) && !char.IsAsciiDigit(name[0])) return key;
            throw Fail($"unknown key '{Words[index]}'");
        }
    }
}
