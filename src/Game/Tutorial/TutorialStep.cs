namespace PetDash.Game.Tutorial;
/// <summary>One tutorial step and its saved completion flag.</summary>
public sealed class TutorialStep
{
    public TutorialType Type;
    public int index = 1;

    /// <summary>Whether the step is done; read from and written to the profile's flag for its type.</summary>
    public bool IsComplete
    {
        get => TutorialFlags.Get(Type);
        set => TutorialFlags.Set(Type, value);
    }
}
