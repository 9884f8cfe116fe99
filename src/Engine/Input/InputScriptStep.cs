using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// One step of an input script. Points are fractions of the picture measured from its top-left corner
/// (0..1 on both axes), so a script plays the same at any window size.
/// </summary>
public readonly record struct InputScriptStep(
    InputScriptStepKind Kind,
    int Line,
    Vector2 From = default,
    Vector2 To = default,
    float Seconds = 0f,
    Key Key = Key.None,
    string? Path = null);
