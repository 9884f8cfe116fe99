namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Sequences;
using PetDash.Game.UI;

/// <summary>Shows the attack picker and waits for the player's choice, acted upon half a second later.</summary>
public sealed class BC_PlayerPickAttack : BC_Action
{
    private const float PickDelay = 0.5f;
    private readonly Action<UIXdamageItem> onAttackPicked;
    private readonly Action endPicking;
    private DelayHandle pickDone;
    private bool picking;

    public BC_PlayerPickAttack()
    {
        onAttackPicked = OnAttackPicked;
        endPicking = () => picking = false;
    }

    protected override void OnStart()
    {
        var picker = GameplayUI.Instance.UIPickAttack;
        picker.SceneObject.SetActive(true);
        picker.LoopArrow();
        UIPickAttack.OnAttackPicked += onAttackPicked;
        picking = true;
    }

    protected override BehaviourStatus OnTick() => picking ? BehaviourStatus.Running : BehaviourStatus.Success;

    protected override void OnEnd()
    {
        GameplayUI.Instance.UIPickAttack.SceneObject.SetActive(false);
        UIPickAttack.OnAttackPicked -= onAttackPicked;
        pickDone.Cancel();
    }

    private void OnAttackPicked(UIXdamageItem item)
    {
        var unit = Battle.playerBattleUnit;
        unit.XDamage = item.XDamage;
        unit.AttackType = item.AttackType;
        // Real time: a pick during the slow motion of the last hit is not stretched.
        pickDone = Battle.Delay(PickDelay, endPicking, realTime: true);
    }
}
