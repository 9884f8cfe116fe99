using System.Globalization;
using System.Numerics;

namespace PetDash.Engine.Input;
/// <summary>
/// Writes what an <see cref="InputState"/> received, frame by frame, as an <see cref="InputScript"/> that plays it
/// back: finger 0's presses, moves and releases at picture fractions, key presses and releases, and <c>frames N</c>
/// for the frames between. The host calls <see cref="Capture"/> after each world step. Allocates nothing per frame.
/// </summary>
public sealed class InputScriptRecorder : IDisposable
{
    /// <summary>Frames between flushes, so a run that is killed still leaves nearly all of its input.</summary>
    private const int FlushEvery = 60;

    private static readonly Key[] keys = Enum.GetValues<Key>();
    private static readonly string[] keyNames = Array.ConvertAll(keys, k => k.ToString());

    private readonly TextWriter writer;
    private readonly char[] number = new char[32];
    private int frame;
    private int lastEventFrame;
    private int stepsThisFrame;
    private Vector2 replayPointer;
    private bool finished;

    /// <param name="header">Lines written first as comments: what the replay needs besides the input.</param>
    public InputScriptRecorder(TextWriter writer, IEnumerable<string> header)
    {
        this.writer = writer;
        foreach (var line in header) writer.WriteLine("# " + line);
    }

    /// <summary>Frames captured so far.</summary>
    public int Frames => frame;

    /// <summary>Notes the input the world saw in the frame that just ran.</summary>
    public void Capture(InputState input)
    {
        frame++;
        stepsThisFrame = 0;
        CaptureFinger(input);
        CaptureKeys(input);
        if (stepsThisFrame > 0) writer.WriteLine();
        if (frame % FlushEvery == 0) writer.Flush();
    }

    private void CaptureFinger(InputState input)
    {
        var phase = (TouchPhase)(-1);
        for (var i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).FingerId == 0) phase = input.GetTouch(i).Phase;
        var at = input.PointerPosition;
        var size = input.ScreenSize;
        switch (phase)
        {
            case TouchPhase.Began:
                PointStep("down", at, size);
                break;
            case TouchPhase.Moved:
                PointStep("move", at, size);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (at != replayPointer) PointStep("move", at, size);
                Step("up");
                break;
            default:
                // A finger hovering (the mouse) still moves the pointer the game can read.
                if (at != replayPointer) PointStep("move", at, size);
                break;
        }
    }

    private void CaptureKeys(InputState input)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var down = input.GetKeyDown(key);
            var up = input.GetKeyUp(key);
            if (!down && !up) continue;
            // Both in one frame: the order that leaves the key as it is now.
            var releasedFirst = down && up && input.GetKey(key);
            if (up && releasedFirst) KeyStep("keyup", i);
            if (down) KeyStep("keydown", i);
            if (up && !releasedFirst) KeyStep("keyup", i);
        }
    }

    private void PointStep(string verb, Vector2 at, Vector2 size)
    {
        var point = InputScriptPoint.FromScreen(at, size);
        Step(verb);
        WriteNumber(point.X);
        WriteNumber(point.Y);
        replayPointer = point.ToScreen(size);
    }

    private void KeyStep(string verb, int key)
    {
        Step(verb);
        writer.Write(' ');
        writer.Write(keyNames[key]);
    }

    private void Step(string verb)
    {
        if (stepsThisFrame++ > 0) writer.Write("; ");
        else
        {
            if (frame - lastEventFrame > 1) WriteFrames(frame - lastEventFrame - 1);
            lastEventFrame = frame;
        }
        writer.Write(verb);
    }

    private void WriteFrames(int count)
    {
        writer.Write("frames ");
        count.TryFormat(number, out var n, default, CultureInfo.InvariantCulture);
        writer.WriteLine(number.AsSpan(0, n));
    }

    private void WriteNumber(double value)
    {
        // The shortest text that reads back as the same double.
        value.TryFormat(number, out var n, default, CultureInfo.InvariantCulture);
        writer.Write(' ');
        writer.Write(number.AsSpan(0, n));
    }

    /// <summary>
    /// Ends the script so a replay without a limit stops after the same frame: the script is over once the
    /// frame after its last step begins, so the frames after the last input wait one less.
    /// </summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        if (frame > lastEventFrame) WriteFrames(frame - lastEventFrame - 1);
        writer.Flush();
    }

    public void Dispose()
    {
        Finish();
        writer.Dispose();
    }
}
