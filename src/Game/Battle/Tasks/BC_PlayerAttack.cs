namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Sequences;

/// <summary>Runs the attack the player picked against the opponent's unit.</summary>
public sealed class BC_PlayerAttack : BC_Action
{
    private SequenceHandle sequence;
    private bool attacking;

    protected override void OnStart()
    {
        attacking = true;
        sequence = Battle.StartSequence(IE_Attack());
    }

    protected override BehaviourStatus OnTick() => attacking ? BehaviourStatus.Running : BehaviourStatus.Success;

    protected override void OnEnd() => sequence.Stop();

    private IEnumerator<Wait> IE_Attack()
    {
        var unit = Battle.playerBattleUnit;
        var target = Battle.enemyBattleUnit;
        yield return Wait.Run(unit.AttackType == AttackType.Special
            ? unit.IE_SpecialAttack(target, Team.Player)
            : unit.IE_NormalAttack(target, Team.Player));
        attacking = false;
    }
}
