namespace PetDash.Game.Tutorial;

using PetDash.Game.Flow;

/// <summary>
/// The tutorial's entry points that the game flow calls. The steps themselves come later; for now no step ever
/// starts, so every check answers that nothing is running.
/// </summary>
public sealed class TutorialManager : ResetBase
{
    private readonly Dictionary<TutorialType, TutorialStep> steps = new();

    public static TutorialManager Instance { get; private set; } = null!;
    public bool RequestNext;

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate() => Instance = this;

    public void Init()
    {
        Instance = this;
        foreach (var t in Enum.GetValues<TutorialType>()) steps[t] = new TutorialStep { Type = t };
    }

    public TutorialStep GetTutorial(TutorialType type) => steps[type];

    /// <summary>Starts the step of this type when it is due; false while none runs.</summary>
    public bool CheckTutorial(TutorialType type)
    {
        _ = type;
        return false;
    }

    /// <summary>Checks the types in order and starts the first that is due; false while none runs.</summary>
    public bool CheckTutorials(params TutorialType[] types)
    {
        foreach (var t in types)
            if (CheckTutorial(t)) return true;
        return false;
    }

    /// <summary>Whether the step of this type may start now.</summary>
    public bool CanStart(TutorialType type)
    {
        _ = type;
        return false;
    }

    /// <summary>Whether a step is running; none does yet.</summary>
    public bool IsTutorialing => false;

    /// <summary>Whether the step of this type may be entered; every step may until steps have their own rules.</summary>
    public bool CanEnter(TutorialType type) => steps[type] != null;

    public override void DOReset() => RequestNext = false;
}
