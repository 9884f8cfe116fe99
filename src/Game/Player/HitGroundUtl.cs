/*
 * Casts a ray from the main camera through a screen point and reports failure, with a zero
 * position, when there is no ground ahead.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Game.Camera;

/// <summary>Where a screen point meets the ground plane through the world origin.</summary>
public static class HitGroundUtl
{
    public static bool HitGroundWithMainCamera(Vector2 touchPosition, out Vector3 hitPosition)
    {
        hitPosition = Vector3.Zero;
        var world = World.Current;
        var camera = MainCamera.Find(world);
        if (camera == null) return false;
        var (o, d) = ScreenRay.From(camera, touchPosition, world.Input.ScreenSize);
        if (MathF.Abs(d.Y) < 1e-6f) return false;
        // From height 10 with d.Y = -0.5, t is 20.
        var t = -o.Y / d.Y;
        if (t < 0) return false;
        hitPosition = o + d * t;
        return true;
    }
}
