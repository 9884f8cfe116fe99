namespace PetDash.Engine.Input;

using PetDash.Engine.Maths;

/// <summary>
/// Plays an <see cref="InputScript"/> into an <see cref="InputState"/> as finger 0 and the keyboard. The host calls
/// <see cref="Advance"/> before each world step with that step's frame time; every input step takes one frame
/// (steps joined on one line share it), waits and drags take their time, <c>frames N</c> lets N frames pass.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript script;
    private readonly List<Key> keysToRelease = new(4);
    private int index;
    private float elapsed;
    private int framesWaited;
    private bool stepStarted;

    public InputScriptPlayer(InputScript script) => this.script = script;

    /// <summary>A <c>screenshot</c> step was reached; the host saves the picture after this frame.</summary>
    public event Action<string>? ScreenshotRequested;

    public bool IsFinished => index >= script.Steps.Count && keysToRelease.Count == 0;

    /// <summary>Feeds the input of the frame that is about to run for <paramref name="delta"/> seconds.</summary>
    public void Advance(InputState input, float delta)
    {
        for (var i = 0; i < keysToRelease.Count; i++) input.KeyUp(keysToRelease[i]);
        keysToRelease.Clear();
        while (index < script.Steps.Count)
        {
            var step = script.Steps[index];
            if (!RunStep(step, input, delta)) return;
            index++;
            stepStarted = false;
            elapsed = 0f;
            framesWaited = 0;
            if (step.Kind is InputScriptStepKind.Wait or InputScriptStepKind.Frames or InputScriptStepKind.Screenshot) continue;
            if (index >= script.Steps.Count || !script.Steps[index].Joined) return;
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
            case InputScriptStepKind.Frames:
                if (framesWaited >= step.Frames) return true;
                framesWaited++;
                return false;
            case InputScriptStepKind.Tap:
                input.PointerDown(0, step.From.ToScreen(input.ScreenSize));
                input.PointerUp(0);
                return true;
            case InputScriptStepKind.Down:
                input.PointerDown(0, step.From.ToScreen(input.ScreenSize));
                return true;
            case InputScriptStepKind.Move:
                input.PointerMove(0, step.From.ToScreen(input.ScreenSize));
                return true;
            case InputScriptStepKind.Up:
                input.PointerUp(0);
                return true;
            case InputScriptStepKind.Drag:
                return Drag(step, input, delta);
            case InputScriptStepKind.Key:
                input.KeyDown(step.Key);
                keysToRelease.Add(step.Key);
                return true;
            case InputScriptStepKind.KeyDown:
                input.KeyDown(step.Key);
                return true;
            case InputScriptStepKind.KeyUp:
                input.KeyUp(step.Key);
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
            input.PointerDown(0, step.From.ToScreen(input.ScreenSize));
            return false;
        }
        elapsed += delta;
        var t = step.Seconds <= 0 ? 1f : Mathx.Clamp01(elapsed / step.Seconds);
        input.PointerMove(0, InputScriptPoint.Lerp(step.From, step.To, t).ToScreen(input.ScreenSize));
        if (t < 1f) return false;
        input.PointerUp(0);
        return true;
    }
}
