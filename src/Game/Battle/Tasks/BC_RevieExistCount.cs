namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.Data;

/// <summary>Yes while this battle has a revive left.</summary>
public sealed class BC_RevieExistCount : BC_Conditional
{
    protected override BehaviourStatus OnTick() => Answer(Battle.ReviedPetCount < GameSetting.Instance.ReviePetNumber);
}
