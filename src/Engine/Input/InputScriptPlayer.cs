using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// Plays an <see cref="InputScript"/> into an <see cref="InputState"/> as finger 0 and the keyboard. The host calls
/// <see cref="Advance"/> before each world step with that step's frame time; every input step takes one frame,
/// waits and drags take their time.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript script;
    private int index;
    private float elapsed;
    private bool stepStarted;
    private Key keyToRelease;

    public InputScriptPlayer(InputScript script) => this.script = script;

    /// <summary>A <c>screenshot</c> step was reached; the host saves the picture after this frame.</summary>
    public event Action<string>? ScreenshotRequested;

    public bool IsFinished => index >= script.Steps.Count && keyToRelease == Key.None;

    /// <summary>Feeds the input of the frame that is about to run for <paramref name="delta"/> seconds.</summary>
    public void Advance(InputState input, float delta)
    {
        if (keyToRelease != Key.None)
        {
            input.KeyUp(keyToRelease);
            keyToRelease = Key.None;
        }
        while (index < script.Steps.Count)
        {
            var step = script.Steps[index];
            if (!RunStep(step, input, delta)) return;
            index++;
            stepStarted = false;
            elapsed = 0f;
            if (step.Kind != InputScriptStepKind.Wait && step.Kind != InputScriptStepKind.Screenshot) return;
        }
    }

    /// <summary>Runs (part of) a step; true when it is complete.</summary>
    private bool RunStep(InputScriptStep step, InputState input, float delta)
    {
        switch (step.Kind)
        {
            case InputScriptStepKind.Wait:
                if (elapsed >= step.Seconds - 1e-5f) return true;
                elapsed += delta;
                return false;
            case InputScriptStepKind.Tap:
                input.PointerDown(0, ToScreen(input, step.From));
                input.PointerUp(0);
                return true;
            case InputScriptStepKind.Down:
                input.PointerDown(0, ToScreen(input, step.From));
                return true;
            case InputScriptStepKind.Move:
                input.PointerMove(0, ToScreen(input, step.From));
                return true;
            case InputScriptStepKind.Up:
                input.PointerUp(0);
                return true;
            case InputScriptStepKind.Drag:
                return Drag(step, input, delta);
            case InputScriptStepKind.Key:
                input.KeyDown(step.Key);
                keyToRelease = step.Key;
                return true;
            default:
                ScreenshotRequested?.Invoke(step.Path!);
                return true;
        }
    }

    private bool Drag(InputScriptStep step, InputState input, float delta)
    {
        if (!stepStarted)
        {
            stepStarted = true;
            input.PointerDown(0, ToScreen(input, step.From));
            return false;
        }
        elapsed += delta;
        var t = step.Seconds <= 0 ? 1f : Mathx.Clamp01(elapsed / step.Seconds);
        input.PointerMove(0, ToScreen(input, Vector2.Lerp(step.From, step.To, t)));
        if (t < 1f) return false;
        input.PointerUp(0);
        return true;
    }

    /// <summary>Top-left fractions to the engine's pixels (origin bottom-left).</summary>
    public static Vector2 ToScreen(InputState input, Vector2 fraction) =>
        new(fraction.X * input.ScreenSize.X, (1f - fraction.Y) * input.ScreenSize.Y);
}
