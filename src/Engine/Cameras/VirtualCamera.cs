using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// A framing of the scene. The live one (the most recently activated, enabled camera) is where the main camera
/// goes, blending from the previous live one. Optional follow and look-at targets move it each frame.
/// </summary>
public sealed class VirtualCamera : Component
{
    public float FieldOfView = 60f;
    public Transform? Follow;
    public Vector3 FollowOffset = new(0, 5, -8);
    public Transform? LookAt;
    public Vector3 LookAtOffset;

    /// <summary>Seconds the main camera takes to blend to this camera when it becomes live.</summary>
    public float BlendTime = 1f;
}
