namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;

/// <summary>Yes when the opponent's unit is down.</summary>
public sealed class BC_IsEnemyPetDead : BC_Conditional
{
    protected override BehaviourStatus OnTick() => Answer(Battle.enemyBattleUnit.Health <= 0);
}
