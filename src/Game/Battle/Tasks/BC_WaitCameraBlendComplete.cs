namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.Camera;

/// <summary>Waits while the main camera blends between cameras.</summary>
public sealed class BC_WaitCameraBlendComplete : BC_Action
{
    protected override BehaviourStatus OnTick() =>
        CameraController.Instance.IsBlending ? BehaviourStatus.Running : BehaviourStatus.Success;
}
