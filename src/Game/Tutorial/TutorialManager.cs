namespace PetDash.Game.Tutorial;

using PetDash.Game.Flow;
using PetDash.Game.Pets;

/// <summary>
/// Finds the lessons below it, starts one on request when it allows it, forwards the frame to the running one and
/// ends it at a level reset. One lesson runs at a time: a lesson asked for while another still runs waits, so no
/// lesson's arrow or marks are ever left behind by another.
/// </summary>
public sealed class TutorialManager : ResetBase
{
    private readonly Dictionary<TutorialType, TutorialStep> tutorialDic = new();
    private readonly List<TutorialStep> found = new();
    private TutorialStep? currentStep;

    public static TutorialManager Instance { get; private set; } = null!;
    public bool RequestNext;

    /// <summary>The island pet the catch lesson points at; the island hides the others while it is set.</summary>
    public IsLandPet? TutorialPet;

    /// <summary>The lesson last started, until a reset or until it is found finished.</summary>
    public TutorialStep? CurrentStep => currentStep;

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate() => Instance = this;

    /// <summary>Registers the lessons of the active objects below; a second lesson of one type is an error.</summary>
    public void Init()
    {
        Instance = this;
        tutorialDic.Clear();
        found.Clear();
        SceneObject.GetComponentsInChildren(found);
        foreach (var step in found)
        {
            tutorialDic.Add(step.Type, step);
            step.Setup();
        }
        found.Clear();
    }

    public TutorialStep GetTutorial(TutorialType type) =>
        tutorialDic.TryGetValue(type, out var step) ? step : throw new KeyNotFoundException("Tutorial " + type + " not found");

    public bool CanEnter(TutorialType type) => GetTutorial(type).CanEnterTutorial();

    public bool IsTutorialing => currentStep != null && currentStep.IsEnter;

    /// <summary>A lesson is under way and not finished.</summary>
    public bool IsRunning => currentStep != null && currentStep.IsEnter && !currentStep.IsComplete;

    /// <summary>Whether the lesson of this type would start if asked now.</summary>
    public bool CanStart(TutorialType type)
    {
        var step = GetTutorial(type);
        return !step.IsComplete && !step.IsEnter && !IsRunning && step.CanEnterTutorial();
    }

    /// <summary>Starts the lesson if it may start; true when it now runs (one whose goal already stands may finish at once).</summary>
    public bool CheckEneterTutorial(TutorialType type)
    {
        var step = GetTutorial(type);
        if (!CanStart(type)) return false;
        currentStep = step;
        step.OnEnter();
        return step.IsEnter && !step.IsComplete;
    }

    /// <summary>True while the lesson runs; otherwise tries to start it. A type without a lesson is simply not started.</summary>
    public bool CheckTutorial(TutorialType type)
    {
        if (!tutorialDic.TryGetValue(type, out var step)) return false;
        if (step.IsEnter)
        {
            if (!step.IsComplete) return true;
            if (currentStep == step) currentStep = null;
        }
        return CheckEneterTutorial(type);
    }

    /// <summary>
    /// The callers list, in order, the lessons that fit the moment: the first that runs or may start is the one,
    /// and true means a lesson now runs (the caller then leaves what it shows to the lesson).
    /// </summary>
    public bool CheckTutorials(params TutorialType[] types)
    {
        foreach (var t in types)
            if (CheckTutorial(t)) return true;
        return false;
    }

    /// <summary>Completes the lesson whether or not it runs (the pet shop's way out); a finished one is not reported twice.</summary>
    public void Finish(TutorialType type)
    {
        var step = GetTutorial(type);
        if (!step.IsComplete) step.DOComplete();
    }

    protected override void OnFrame()
    {
        var step = currentStep;
        if (step == null) return;
        if (!step.IsComplete)
        {
            step.OnUpdate();
            return;
        }
        // A flag set elsewhere (the win screen's claim, the marketing tools) finishes the lesson, so its marks go.
        if (step.IsEnter && !step.CompletedHere) step.DOComplete();
        currentStep = null;
    }

    /// <summary>The level reset ends the running lesson without its flag, so it can start again.</summary>
    public override void DOReset()
    {
        RequestNext = false;
        if (currentStep == null) return;
        if (!currentStep.IsComplete) currentStep.OnEnd();
        currentStep = null;
    }
}
