using System.Numerics;

namespace PetDash.Desktop.Drawing.Icons;
/// <summary>
/// Signed distances (negative inside) of the shapes icons are painted from, in icon units (0..1, y down).
/// Shapes are built once when the icons are painted.
/// </summary>
public static class IconsSdf
{
    public delegate float Shape(Vector2 p);

    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    /// <summary>An ellipse (distance approximate, exact enough for edge smoothing).</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>A box centred on (cx, cy) with half sizes and rounded corners, turned by <paramref name="degrees"/>.</summary>
    public static Shape Box(float cx, float cy, float hw, float hh, float radius = 0, float degrees = 0)
    {
        var c = new Vector2(cx, cy);
        var rot = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f);
        return p =>
        {
            var q = Vector2.Transform(p - c, rot);
            var d = new Vector2(MathF.Abs(q.X) - hw + radius, MathF.Abs(q.Y) - hh + radius);
            return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
        };
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r)
    {
        var a = new Vector2(ax, ay);
        var ba = new Vector2(bx, by) - a;
        var len2 = MathF.Max(ba.LengthSquared(), 1e-9f);
        return p =>
        {
            var pa = p - a;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
            return (pa - ba * h).Length() - r;
        };
    }

    /// <summary>Any simple polygon (points in order).</summary>
    public static Shape Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    /// <summary>A star with <paramref name="points"/> tips, first tip straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(v);
    }

    /// <summary>A heart filling a box of half size <paramref name="s"/> around (cx, cy).</summary>
    public static Shape Heart(float cx, float cy, float s)
    {
        var v = new Vector2[72];
        for (var i = 0; i < v.Length; i++)
        {
            var t = i * MathF.Tau / v.Length;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            v[i] = new Vector2(cx + x / 17f * s, cy - (y + 2.5f) / 17f * s);
        }
        return Polygon(v);
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));
    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>The shape grown by <paramref name="by"/> (an outline's outer edge).</summary>
    public static Shape Grow(Shape a, float by) => p => a(p) - by;

    /// <summary>The shape moved by (dx, dy).</summary>
    public static Shape Offset(Shape a, float dx, float dy) => p => a(p - new Vector2(dx, dy));
}
