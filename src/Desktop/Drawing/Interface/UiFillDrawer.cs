using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;

using PetDash.Engine.Maths;
using PetDash.Engine.UI;

/// <summary>Pie sweeps of a texture (timers, cooldown rings), as a fan of triangles through rlgl.</summary>
public static class UiFillDrawer
{
    private const float StepDegrees = 4f;

    /// <summary>
    /// Draws <paramref name="amount"/> of a full turn of <paramref name="source"/> (texture pixels) into
    /// <paramref name="dest"/> (window pixels, y down), starting at the middle of the <paramref name="origin"/> edge.
    /// </summary>
    public static void Radial(Texture2D texture, Rectangle source, Rectangle dest, float amount, FillOrigin origin, bool clockwise, Color tint)
    {
        if (amount <= 0) return;
        // Angles on screen with y up: right = 0, top = 90.
        var start = origin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => 270f };
        var sweep = 360f * MathF.Min(amount, 1f) * (clockwise ? -1f : 1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / StepDegrees));
        var c = new Vector2(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f);
        var half = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);

        // Quads with a repeated corner, as raylib's own shapes do: they keep the batch's texture and alignment.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var prev = Edge(start, half);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(start + sweep * i / steps, half);
            Vertex(texture, source, dest, c, Vector2.Zero);
            if (!clockwise)
            {
                Vertex(texture, source, dest, c, prev);
                Vertex(texture, source, dest, c, next);
                Vertex(texture, source, dest, c, next);
            }
            else
            {
                Vertex(texture, source, dest, c, next);
                Vertex(texture, source, dest, c, prev);
                Vertex(texture, source, dest, c, prev);
            }
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the box (y up).</summary>
    private static Vector2 Edge(float degrees, Vector2 half)
    {
        var a = degrees * Mathx.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }

    private static void Vertex(Texture2D t, Rectangle source, Rectangle dest, Vector2 centre, Vector2 offsetUp)
    {
        var p = new Vector2(centre.X + offsetUp.X, centre.Y - offsetUp.Y);
        var u = (p.X - dest.X) / dest.Width;
        var v = (p.Y - dest.Y) / dest.Height;
        Rlgl.TexCoord2f((source.X + u * source.Width) / t.Width, (source.Y + v * source.Height) / t.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
