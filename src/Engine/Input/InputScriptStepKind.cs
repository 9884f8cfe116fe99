namespace PetDash.Engine;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptStepKind
{
    Wait,
    Tap,
    Down,
    Move,
    Up,
    Drag,
    Key,
    Screenshot,
}
