namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.Flow;

/// <summary>Waits until the game has entered its battle state; the tree is enabled while it is still entering.</summary>
public sealed class BC_EnterMode : BC_Action
{
    protected override BehaviourStatus OnTick() =>
        Gameplay.Instance.CurrentState == GameplayState.Battle ? BehaviourStatus.Success : BehaviourStatus.Running;
}
