using System.Numerics;

namespace PetDash.Engine.Cameras;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Sits on the main <see cref="Camera"/> and places it, after all frame updates, at the live virtual camera:
/// the most recently activated enabled one. When the live camera changes, the main camera blends from where it
/// is to the new one over the new camera's <see cref="VirtualCamera.BlendTime"/> (game time, eased in and out).
/// The first live camera, or one made live after none was, is a cut, and so is the next change after <see cref="Cut"/>.
/// </summary>
public sealed class CameraBlender : Component
{
    private readonly List<VirtualCamera> cameras = new();
    private Camera? camera;
    private VirtualCamera? live;
    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private float fromFieldOfView;
    private float elapsed;
    private float duration;
    private bool cutNext;

    public VirtualCamera? LiveCamera => live;
    public bool IsBlending { get; private set; }

    protected override void OnCreate() => camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        cameras.Clear();
        World.FindComponents(cameras);
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].IsActiveAndEnabled) cameras[i].Attach(this);
            else cameras.RemoveAt(i);
        }
    }

    protected override void OnDisable() => cameras.Clear();

    /// <summary>The next change of live camera jumps straight to the new one (a move to another place, not a glide across the map).</summary>
    public void Cut() => cutNext = true;

    internal void Add(VirtualCamera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void Remove(VirtualCamera c) => cameras.Remove(c);

    protected override void OnAfterFrame()
    {
        VirtualCamera? next = null;
        foreach (var c in cameras)
        {
            c.ApplyTargets();
            if (next == null || c.ActivationStamp > next.ActivationStamp) next = c;
        }
        if (next != live)
        {
            if (live != null && next != null && next.BlendTime > 0f && !cutNext) BeginBlend(next.BlendTime);
            else IsBlending = false;
            cutNext = false;
            live = next;
        }
        else if (IsBlending)
        {
            elapsed += World.Time.DeltaTime;
        }
        if (live == null) return;
        Place(live);
    }

    private void BeginBlend(float seconds)
    {
        fromPosition = Transform.Position;
        fromRotation = Transform.Rotation;
        fromFieldOfView = camera?.FieldOfView ?? live!.FieldOfView;
        // The frame that made the camera live already counts towards the blend.
        elapsed = World.Time.DeltaTime;
        duration = seconds;
        IsBlending = true;
    }

    private void Place(VirtualCamera target)
    {
        var to = target.Transform;
        if (IsBlending && elapsed >= duration - 1e-5f) IsBlending = false;
        if (!IsBlending)
        {
            Transform.SetPositionAndRotation(to.Position, to.Rotation);
            if (camera != null) camera.FieldOfView = target.FieldOfView;
            return;
        }
        var t = elapsed / duration;
        t = t * t * (3f - 2f * t);
        Transform.SetPositionAndRotation(Vector3.Lerp(fromPosition, to.Position, t), Quaternion.Slerp(fromRotation, to.Rotation, t));
        if (camera != null) camera.FieldOfView = Mathx.LerpUnclamped(fromFieldOfView, target.FieldOfView, t);
    }
}
