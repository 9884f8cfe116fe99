/*
 * Projects world points to screen pixels in perspective and picks the camera to view them through;
 * callers supply the screen size and a reusable list.
 */
using System.Numerics;

namespace PetDash.Engine;

/// <summary>Where a world point shows on the screen through a camera (pixels, origin bottom-left).</summary>
internal static class ScreenProjection
{
    public static bool WorldToScreen(Camera camera, Vector3 worldPoint, Vector2 screenSize, out Vector2 screenPoint)
    {
        var t = camera.Transform;
        var p = Vector3.Transform(worldPoint - t.Position, Quaternion.Inverse(t.Rotation));
        screenPoint = default;
        // The camera looks along +Z; points level with or behind it stop here, before the
        // divisions by depth.
        if (p.Z <= 1e-4f) return false;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var x = p.X / (p.Z * tanHalf * aspect);
        var y = p.Y / (p.Z * tanHalf);
        // Maps -1..1 to pixels: y = 0.5 on a screen 1000 pixels high gives 750. Points outside the
        // view also return true.
        screenPoint = new Vector2((x + 1f) * 0.5f * screenSize.X, (y + 1f) * 0.5f * screenSize.Y);
        return true;
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? MainCamera(World world, List<Camera> scratch)
    {
        scratch.Clear();
        world.FindComponents(scratch);
        Camera? first = null;
        foreach (var c in scratch)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.SceneObject.CompareTag("MainCamera")) return c;
            first ??= c;
        }
        // Null when no camera is enabled.
        return first;
    }
}
