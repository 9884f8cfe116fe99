using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// A framing of the scene. The live one (the most recently activated, enabled camera) is where the main camera
/// goes, blending from the previous live one. Optional follow and look-at targets move it each frame.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static long activations;

    public float FieldOfView = 60f;
    public Transform? Follow;

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset = new(0, 5, -8);
    public Transform? LookAt;
    public Vector3 LookAtOffset;

    /// <summary>Seconds the main camera takes to blend to this camera when it becomes live.</summary>
    public float BlendTime = 1f;

    private CameraBlender? blender;

    /// <summary>Grows each time a camera is enabled; the highest enabled one is live.</summary>
    internal long ActivationStamp { get; private set; }

    /// <summary>Moves the camera onto its follow target and turns it to its look-at target.</summary>
    public void ApplyTargets()
    {
        if (Follow != null && !Follow.SceneObject.IsDestroyed)
            Transform.Position = Follow.Position + FollowOffset;
        if (LookAt != null && !LookAt.SceneObject.IsDestroyed)
            Transform.LookAt(LookAt.Position + LookAtOffset);
    }

    protected override void OnEnable()
    {
        ActivationStamp = ++activations;
        blender = World.FindComponent<CameraBlender>();
        blender?.Add(this);
    }

    protected override void OnDisable()
    {
        blender?.Remove(this);
        blender = null;
    }

    internal void Attach(CameraBlender owner) => blender = owner;
}
