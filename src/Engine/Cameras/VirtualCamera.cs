using System.Numerics;

namespace PetDash.Engine.Cameras;

using PetDash.Engine.Scene;

/// <summary>
/// A framing of the scene. The live one (the most recently activated, enabled camera) is where the main camera
/// goes, blending from the previous live one. Optional follow and look-at targets move it each frame.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static long activations;

    public float FieldOfView = 60f;
    public Transform? Follow;

    /// <summary>Offset from the follow target: in world axes, or in the target's own when <see cref="OffsetsInTargetFrame"/>.</summary>
    public Vector3 FollowOffset = new(0, 5, -8);
    public Transform? LookAt;
    public Vector3 LookAtOffset;

    /// <summary>Turn both offsets with their targets (a camera that stays behind a runner on a curving path).</summary>
    public bool OffsetsInTargetFrame;

    /// <summary>Seconds the main camera takes to blend to this camera when it becomes live.</summary>
    public float BlendTime = 1f;

    private CameraBlender? blender;

    /// <summary>Grows each time a camera is enabled; the highest enabled one is live.</summary>
    internal long ActivationStamp { get; private set; }

    /// <summary>Moves the camera onto its follow target and turns it to its look-at target.</summary>
    public void ApplyTargets()
    {
        if (Follow != null && !Follow.SceneObject.IsDestroyed)
            Transform.Position = Follow.Position + Offset(Follow, FollowOffset);
        if (LookAt != null && !LookAt.SceneObject.IsDestroyed)
            Transform.LookAt(LookAt.Position + Offset(LookAt, LookAtOffset));
    }

    private Vector3 Offset(Transform target, Vector3 offset) =>
        OffsetsInTargetFrame ? Vector3.Transform(offset, target.Rotation) : offset;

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
