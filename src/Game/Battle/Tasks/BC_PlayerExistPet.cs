namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;

/// <summary>Yes when the player has a pet left able to fight.</summary>
public sealed class BC_PlayerExistPet : BC_Conditional
{
    protected override BehaviourStatus OnTick() => Answer(Battle.IsPlayerExistPets);
}
