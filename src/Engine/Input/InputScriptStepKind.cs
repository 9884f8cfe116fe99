namespace PetDash.Engine.Input;
/// <summary>What one step of an input script does.</summary>
public enum InputScriptStepKind
{
    Wait,
    Frames,
    Tap,
    Down,
    Move,
    Up,
    Drag,
    Key,
    KeyDown,
    KeyUp,
    Screenshot,
}
