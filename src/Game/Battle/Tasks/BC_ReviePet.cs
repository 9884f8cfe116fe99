namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.UI;

/// <summary>Offers to revive the player's strongest pet for a video; a watched video brings it back at full health.</summary>
public sealed class BC_ReviePet : BC_Action
{
    private UIPetInfo? uiPetInfo;

    protected override void OnStart()
    {
        uiPetInfo = Battle.FindPlayerReviePet();
        if (uiPetInfo == null) return;
        var screen = GameplayUI.Instance.UIReviePet;
        screen.Init(uiPetInfo);
        screen.SceneObject.SetActive(true);
    }

    protected override BehaviourStatus OnTick()
    {
        // No pet above level 0 to offer: the loss follows without an offer.
        if (uiPetInfo == null) return BehaviourStatus.Failure;
        var screen = GameplayUI.Instance.UIReviePet;
        if (screen.IsShowing) return BehaviourStatus.Running;
        if (!screen.IsWatchedAd) return BehaviourStatus.Failure;
        var battle = Battle;
        battle.playerBattleUnit.LoadModel(uiPetInfo);
        Battle.ShowUnit(battle.playerBattleUnit);
        battle.ReviedPetCount++;
        Enemy.AnimationPlayer?.Play(Enemy.idleClip);
        uiPetInfo.SetDead(false);
        return BehaviourStatus.Success;
    }
}
