namespace PetDash.Game.Tutorial;

using PetDash.Game.Data;

/// <summary>
/// Build the pet island's dock. The next-level button waits for the first coin; it comes back when the lesson
/// ends, so a player who cannot pay the rest yet still goes on.
/// </summary>
public sealed class TutorialBuildCatchPetLand : TutorialBuildingBase
{
    private static readonly TutorialType[] next = { TutorialType.CatchAPet };

    public override bool CanEnterTutorial() => Profile.Instance.Level > 1;

    public override void OnEnter()
    {
        base.OnEnter();
        ShowNextButton(false);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        ShowNextButton(true);
    }

    /// <summary>A dock paid in one go is already standing: the catch lesson may begin.</summary>
    public override void DOBuildingComplete() => Manager.CheckTutorials(next);
}
