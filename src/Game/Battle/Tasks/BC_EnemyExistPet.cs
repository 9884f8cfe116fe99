namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;

/// <summary>Yes when the opponent has a pet left able to fight.</summary>
public sealed class BC_EnemyExistPet : BC_Conditional
{
    protected override BehaviourStatus OnTick() => Answer(Battle.IsEnemyExistPet);
}
