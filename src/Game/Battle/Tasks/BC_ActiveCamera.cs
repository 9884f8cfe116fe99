/*
 * Switches to the camera given at construction as the task starts; waiting for the blend is left
 * to BC_WaitCameraBlendComplete.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Game.Camera;

/// <summary>Makes one camera live.</summary>
public sealed class BC_ActiveCamera(WhichCamera whichCamera) : BC_Action
{
    private readonly string name = "BC_ActiveCamera " + whichCamera;

    public WhichCamera WhichCamera { get; } = whichCamera;

    public override string Name => name;

    protected override void OnStart() => CameraController.Instance.ActiveCamera(WhichCamera);
}
