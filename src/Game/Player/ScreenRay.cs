/*
 * Builds the ray by adding sideways and upward shares, scaled by the tangent of half the vertical
 * field of view, to the camera's forward axis.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;

/// <summary>The ray from the camera through a screen point (pixels, origin bottom-left).</summary>
public static class ScreenRay
{
    public static (Vector3 origin, Vector3 direction) From(Camera camera, Vector2 screenPoint, Vector2 screenSize)
    {
        var t = camera.Transform;
        // Maps pixels to -1..1: on a 1000-pixel width, 750 gives 0.5 and 500 gives 0.
        var ndc = new Vector2(screenPoint.X / screenSize.X * 2 - 1, screenPoint.Y / screenSize.Y * 2 - 1);
        var tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        var tanX = tanY * screenSize.X / screenSize.Y;
        var dir = Vector3.Normalize(t.Forward + t.Right * (ndc.X * tanX) + t.Up * (ndc.Y * tanY));
        return (t.Position, dir);
    }
}
