using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Flow;

/// <summary>The run's touch input surface; the home area and the entry walk switch it off.</summary>
public sealed class HorizontalInput : Component
{
    public static HorizontalInput Instance { get; private set; } = null!;
    public Plane plane;
    public Vector3 lastPosition;

    /// <summary>The finger handlers of this surface do nothing, so it never reports a drag.</summary>
    public bool Dragging { get; private set; }
    public override int CreationPriority => -100;

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate() => Instance = this;

    public void DeActive() => Enabled = false;

    /// <summary>Where the pointer's ray meets the horizontal plane (through the player when asked to move it).</summary>
    public Vector3 GetHitPosition(bool updatePlane)
    {
        if (updatePlane) plane = new Plane(Vector3.UnitY, -Gameplay.Instance.Player.Transform.Position.Y);
        var camera = MainCamera.Find(World);
        if (camera == null) return Vector3.Zero;
        var (origin, dir) = ScreenRay.From(camera, World.Input.PointerPosition, World.Input.ScreenSize);
        var denom = Vector3.Dot(plane.Normal, dir);
        if (MathF.Abs(denom) < 1e-6f) return Vector3.Zero;
        var t = -(Vector3.Dot(plane.Normal, origin) + plane.D) / denom;
        return t < 0 ? Vector3.Zero : origin + dir * t;
    }
}
