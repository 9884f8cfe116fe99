namespace PetDash.Game.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;

/// <summary>Names the framing of the virtual camera on the same object.</summary>
public sealed class CameraID : Component
{
    public WhichCamera WhichCamera;
    public VirtualCamera VirtualCamera = null!;

    protected override void OnCreate() => VirtualCamera = GetComponent<VirtualCamera>()!;
}
