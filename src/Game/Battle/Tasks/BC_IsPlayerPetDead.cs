namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;

/// <summary>Yes when the player's unit is down.</summary>
public sealed class BC_IsPlayerPetDead : BC_Conditional
{
    protected override BehaviourStatus OnTick() => Answer(Battle.playerBattleUnit.Health <= 0);
}
