/*
 * Decides whether two placed shapes overlap by comparing squared distances with squared radii.
 * Test picks the route: two rounded shapes compare the distance between their segments with the
 * sum of their radii, a rounded shape and a box use the distance from segment to box, and two
 * boxes go to the separating-axis test. No state is kept between calls. Box work is done in a
 * box's own frame, and the conjugate serves as the inverse there, so rotations must be of unit
 * length.
 */
using System.Numerics;

namespace PetDash.Engine.Physics;

using PetDash.Engine.Maths;

/// <summary>Exact overlap tests between world shapes (touching counts as overlapping).</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// As a limit on squared length it makes a segment shorter than about 0.001 count as a point.
    /// BoxBox adds it as padding instead.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (!a.IsBox && !b.IsBox)
        {
            var r = a.Radius + b.Radius;
            return SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B) <= r * r;
        }
        if (a.IsBox && b.IsBox) return BoxBox(a, b);
        var box = a.IsBox ? a : b;
        var round = a.IsBox ? b : a;
        return SegmentBoxDistanceSquared(round.A, round.B, box) <= round.Radius * round.Radius;
    }

    /// <summary>Does a sphere touch the shape?</summary>
    public static bool Sphere(in WorldShape s, Vector3 center, float radius)
    {
        // For a box the centre is passed as both ends of a segment, so no crossing is added and
        // the end samples alone give the point's distance.
        var r = s.IsBox ? radius : radius + s.Radius;
        var d = s.IsBox ? SegmentBoxDistanceSquared(center, center, s) : PointSegmentDistanceSquared(center, s.A, s.B);
        return d <= r * r;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // len is already squared. Returning a here avoids dividing by zero for a sphere, whose A
        // and B are equal.
        if (len <= Epsilon) return a;
        return a + ab * Mathx.Clamp01(Vector3.Dot(p - a, ab) / len);
    }

    public static float PointSegmentDistanceSquared(Vector3 p, Vector3 a, Vector3 b) => (p - ClosestOnSegment(p, a, b)).LengthSquared();

    /// <summary>
    /// Finds the closest points p1 + d1 * s and p2 + d2 * t, with s and t kept in 0..1. s is solved
    /// for the infinite lines and clamped, t follows from s, and when t has to be clamped s is
    /// solved again for that end.
    /// </summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) return r.LengthSquared();
        if (a <= Epsilon)
        {
            s = 0;
            t = Mathx.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0;
                s = Mathx.Clamp01(-c / a);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // denom falls to zero for parallel segments, where s can start at 0 because the
                // clamping of t corrects it. With X ranges 0..2 and 3..5 lying 1 apart in Y, t
                // comes out as -1.5, so t becomes 0, s becomes 1 and the result is 1 + 1 = 2.
                s = denom > Epsilon ? Mathx.Clamp01((b * f - c * e) / denom) : 0;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Mathx.Clamp01(-c / a);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Mathx.Clamp01((b - c) / a);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }

    /// <summary>
    /// Squared distance from a segment to a box. In box space the squared distance along the segment is a
    /// convex piecewise quadratic whose pieces change where the segment crosses a face plane, so the minimum
    /// lies at a crossing, an end, or the stationary point of one piece.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        var inv = Quaternion.Conjugate(box.Rotation);
        var p = Vector3.Transform(a - box.Center, inv);
        var d = Vector3.Transform(b - a, inv);
        var h = box.HalfExtents;
        // Room for both ends and at most two crossings on each of the three axes.
        Span<float> ts = stackalloc float[8];
        var n = 0;
        ts[n++] = 0;
        ts[n++] = 1;
        AddCrossings(ts, ref n, p.X, d.X, h.X);
        AddCrossings(ts, ref n, p.Y, d.Y, h.Y);
        AddCrossings(ts, ref n, p.Z, d.Z, h.Z);
        // Insertion sort. Neighbouring values must bound one piece each, and Math.Clamp below
        // throws if its lower bound is above its upper one.
        for (var i = 1; i < n; i++)
        {
            var v = ts[i];
            var j = i - 1;
            for (; j >= 0 && ts[j] > v; j--) ts[j + 1] = ts[j];
            ts[j + 1] = v;
        }
        var best = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            best = MathF.Min(best, OutsideSquared(p + d * ts[i], h));
            if (i == n - 1) continue;
            // Stationary point of the piece between two crossings, from the faces it lies outside of.
            var mid = p + d * (0.5f * (ts[i] + ts[i + 1]));
            float num = 0, den = 0;
            Piece(mid.X, p.X, d.X, h.X, ref num, ref den);
            Piece(mid.Y, p.Y, d.Y, h.Y, ref num, ref den);
            Piece(mid.Z, p.Z, d.Z, h.Z, ref num, ref den);
            // den stays 0 where no moving axis lies outside the box; the distance is then constant
            // and the samples at the ends cover it. For half extents of 1 and a segment from
            // (3,1,0) to (1,3,0), num is -4 and den 8, so t = 0.5 gives (2,2,0) and 2, while both
            // ends give 4.
            if (den > Epsilon) best = MathF.Min(best, OutsideSquared(p + d * Math.Clamp(-num / den, ts[i], ts[i + 1]), h));
        }
        return best;
    }

    private static void AddCrossings(Span<float> ts, ref int n, float p, float d, float h)
    {
        // Motion along the face planes has no usable crossing, and dividing by so small a d would
        // blow up.
        if (MathF.Abs(d) <= Epsilon) return;
        var t1 = (h - p) / d;
        var t2 = (-h - p) / d;
        if (t1 > 0 && t1 < 1) ts[n++] = t1;
        if (t2 > 0 && t2 < 1) ts[n++] = t2;
    }

    /// <summary>
    /// Adds one axis's share of half the derivative of the squared distance, num + den * t, which
    /// is zero at t = -num / den. An axis whose midpoint lies between its two faces adds nothing.
    /// </summary>
    private static void Piece(float mid, float p, float d, float h, ref float num, ref float den)
    {
        if (mid > h) num += d * (p - h);
        else if (mid < -h) num += d * (p + h);
        else return;
        den += d * d;
    }

    private static float OutsideSquared(Vector3 p, Vector3 h)
    {
        var x = MathF.Max(MathF.Abs(p.X) - h.X, 0);
        var y = MathF.Max(MathF.Abs(p.Y) - h.Y, 0);
        var z = MathF.Max(MathF.Abs(p.Z) - h.Z, 0);
        return x * x + y * y + z * z;
    }

    /// <summary>Separating-axis test of two oriented boxes: three face axes of each and nine edge crossings.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // Rows of m are b's axes in a's frame, so r[i, j] = m[j, i].
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(a.Rotation) * b.Rotation);
        // r[i * 3 + j] is the component of b's axis j along a's axis i, and ar holds the padded
        // absolute values.
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        r[0] = m.M11; r[1] = m.M21; r[2] = m.M31;
        r[3] = m.M12; r[4] = m.M22; r[5] = m.M32;
        r[6] = m.M13; r[7] = m.M23; r[8] = m.M33;
        // When edges are parallel their cross product is almost zero, and without the padding
        // rounding alone could report a gap on that axis.
        for (var i = 0; i < 9; i++) ar[i] = MathF.Abs(r[i]) + Epsilon;
        var tv = Vector3.Transform(b.Center - a.Center, Quaternion.Conjugate(a.Rotation));
        Span<float> t = stackalloc float[] { tv.X, tv.Y, tv.Z };
        Span<float> ea = stackalloc float[] { a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z };
        Span<float> eb = stackalloc float[] { b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z };
        for (var i = 0; i < 3; i++)
        {
            // Half the width of b projected on a's axis i; the boxes are apart if the centre
            // distance exceeds both half widths.
            var rb = eb[0] * ar[i * 3] + eb[1] * ar[i * 3 + 1] + eb[2] * ar[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * ar[j] + ea[1] * ar[3 + j] + ea[2] * ar[6 + j];
            var dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(dist) > ra + eb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The axis is a's axis i crossed with b's axis j. It is not normalised, which is
                // fine because dist, ra and rb all scale with its length.
                var ra = ea[i1] * ar[i2 * 3 + j] + ea[i2] * ar[i1 * 3 + j];
                var rb = eb[j1] * ar[i * 3 + j2] + eb[j2] * ar[i * 3 + j1];
                var dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }
}
