using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Track;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// Feed the pet at the pet house: the arrow leads to the feeding ring until the feeding starts, and the lesson is
/// over once the seated pet can take nothing more of what the player carries. The battle lessons follow shortly
/// after, in real time, so a slow-motion level-up does not hold them back.
/// </summary>
public sealed class TutorialUpgradePet : TutorialStep
{
    /// <summary>Real seconds from the end of the lesson to asking for the next ones.</summary>
    public const float FollowUpDelay = 1.5f;

    private static readonly TutorialType[] next = { TutorialType.BuildBattle, TutorialType.GoBattle };

    public SceneObject upgradePoint = null!;
    public InteractArea interactArea = null!;
    private Action followUp = null!;

    public override Vector3? Target => IsEnter ? interactArea.Transform.Position : null;

    private static Arrow GuideArrow => Game.Player.Arrow;
    private static PetupgradeHouse House => Game.PetupgradeHouse;

    /// <summary>Only where a pet house stands to feed at.</summary>
    public override bool CanEnterTutorial() => Game.UnlockManager.Get(BuildingType.PetHouse).IsUnlocked;

    protected override void OnCreate()
    {
        upgradePoint.SetActive(false);
        followUp = FollowUp;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        upgradePoint.SetActive(true);
        GuideArrow.Active();
    }

    public override void OnUpdate()
    {
        var feeding = interactArea.FillRate > 0;
        upgradePoint.SetActive(!feeding);
        if (feeding) GuideArrow.Hide();
        else GuideArrow.Active();
        GuideArrow.LookAt(upgradePoint.Transform.Position);
        // The pet's needs are known once it sits in the house; before that there is nothing to judge.
        if (House.pet != null && !House.PlayerCanSpentItem()) Complete();
    }

    public void Complete()
    {
        DOComplete();
        Delay(FollowUpDelay, followUp, realTime: true);
    }

    public override void OnEnd()
    {
        GuideArrow.Hide();
        base.OnEnd();
        upgradePoint.SetActive(false);
    }

    private void FollowUp()
    {
        if (Game.CurrentState == GameplayState.Upgrade) Manager.CheckTutorials(next);
    }
}
