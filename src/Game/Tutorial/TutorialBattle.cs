using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The first battle: the arrow leads to the arena's entrance; the lesson is complete when the first win's reward
/// has been collected. The next-level button waits for that.
/// </summary>
public sealed class TutorialBattle : TutorialStep
{
    /// <summary>Past this fill the player stands at the entrance: the arrow and the marker step aside.</summary>
    public const float ArrivedFill = 0.1f;

    public SceneObject battleArrowPoint = null!;
    public InteractArea battleInteractArea = null!;
    private Action onReward = null!, onFilled = null!;
    private bool entered;

    public override Vector3? Target => IsEnter && !entered ? battleInteractArea.Transform.Position : null;

    private static Arrow GuideArrow => Game.Player.Arrow;

    /// <summary>After the feeding lesson, and only with an arena to fight in.</summary>
    public override bool CanEnterTutorial() => TutorialFlags.Get(TutorialType.UpgradePet) && Game.UnlockManager.Get(BuildingType.Battle).IsUnlocked;

    protected override void OnCreate()
    {
        battleArrowPoint.SetActive(false);
        onReward = DOComplete;
        onFilled = OnAreaFilled;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        entered = false;
        UIBattleWinPopup.OnFirstRewardComplete += onReward;
        battleArrowPoint.SetActive(true);
        battleInteractArea.OnFillDone += onFilled;
        GuideArrow.Active();
        ShowNextButton(false);
    }

    /// <summary>Until the battle begins the guidance comes back whenever the player steps off the entrance.</summary>
    public override void OnUpdate()
    {
        if (entered) return;
        var there = battleInteractArea.FillRate >= ArrivedFill;
        battleArrowPoint.SetActive(!there);
        if (there) GuideArrow.Hide();
        else GuideArrow.Active();
        GuideArrow.LookAt(battleArrowPoint.Transform.Position);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        battleArrowPoint.SetActive(false);
        GuideArrow.Hide();
        UIBattleWinPopup.OnFirstRewardComplete -= onReward;
        battleInteractArea.OnFillDone -= onFilled;
    }

    private void OnAreaFilled()
    {
        entered = true;
        GuideArrow.Hide();
        Hud.UITutorialInfo.SceneObject.SetActive(false);
        battleArrowPoint.SetActive(false);
    }
}
