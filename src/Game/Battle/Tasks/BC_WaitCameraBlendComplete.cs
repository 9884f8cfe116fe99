namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.Camera;

/// <summary>Waits while the main camera blends between cameras.</summary>
public sealed class BC_WaitCameraBlendComplete : BC_Action
{
    private bool firstTick;

    protected override void OnStart() => firstTick = true;

    protected override BehaviourStatus OnTick()
    {
        // A camera made live in this tick starts its blend at the blender's next update, so look from the next frame on.
        if (firstTick)
        {
            firstTick = false;
            return BehaviourStatus.Running;
        }
        return CameraController.Instance.IsBlending ? BehaviourStatus.Running : BehaviourStatus.Success;
    }
}
