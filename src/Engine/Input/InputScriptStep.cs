namespace PetDash.Engine.Input;
/// <summary>
/// One step of an input script. Points are fractions of the picture measured from its top-left corner
/// (0..1 on both axes), so a script plays the same at any window size. <see cref="Joined"/> steps (after a
/// <c>;</c> on the same line) start in the frame of the step before them.
/// </summary>
public readonly record struct InputScriptStep(
    InputScriptStepKind Kind,
    int Line,
    InputScriptPoint From = default,
    InputScriptPoint To = default,
    float Seconds = 0f,
    Key Key = Key.None,
    string? Path = null,
    int Frames = 0,
    bool Joined = false);
