/*
 * Turns each visible line's segments into quads in mirrored drawing space, queued in raylib's
 * batch, reusing one segment list.
 */
using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Rendering;

/// <summary>Draws line renderers as flat ribbons turned towards the eye.</summary>
public sealed class LinePainter
{
    private readonly List<LineSegment> segments = new(64);

    public void Draw(List<LineRenderer> lines, in ViewSetup view)
    {
        if (lines.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var line in lines)
        {
            if (!view.Camera.Sees(line.SceneObject) || line.Width <= 0f) continue;
            segments.Clear();
            line.GetVisibleSegments(segments);
            var c = DrawSpace.ToColor(line.Colour);
            var half = line.Width * 0.5f;
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            foreach (var s in segments)
            {
                var a = DrawSpace.Mirror(s.From);
                var b = DrawSpace.Mirror(s.To);
                // Perpendicular to both the segment and the direction from its midpoint to the
                // eye, so the ribbon shows its full width.
                var side = Vector3.Cross(b - a, view.Eye - (a + b) * 0.5f);
                // A zero-length segment, or one pointing straight at the eye, gives no direction
                // to normalize.
                if (side.LengthSquared() < 1e-12f) continue;
                side = Vector3.Normalize(side) * half;
                Vertex(a - side);
                Vertex(b - side);
                Vertex(b + side);
                Vertex(a + side);
            }
            Rlgl.End();
        }
        // The quads are only queued until this flush, so it must come while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
