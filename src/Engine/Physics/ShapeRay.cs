/*
 * Finds where a ray first meets a box or a rounded segment, after growing the shape by a margin.
 * Test sends boxes to Box, which narrows one interval of t through three Slab calls, and the rest
 * to Capsule, which uses ShapeOverlap for its start test and side normal. A start inside counts as
 * a hit at t = 0 with the normal facing back along the ray. The outputs describe a hit only when
 * the result is true, and t is a distance because the direction has unit length.
 */
using System.Numerics;

namespace PetDash.Engine.Physics;
/// <summary>
/// Ray tests against world shapes grown by a margin (a margin turns a ray into a swept sphere). The
/// direction is of unit length; <c>inside</c> tells that the ray starts within the shape.
/// </summary>
internal static class ShapeRay
{
    private const float Epsilon = 1e-7f;

    public static bool Test(in WorldShape s, float margin, Vector3 origin, Vector3 dir, out float t, out Vector3 normal, out bool inside) =>
        s.IsBox
            ? Box(s, margin, origin, dir, out t, out normal, out inside)
            : Capsule(s.A, s.B, s.Radius + margin, origin, dir, out t, out normal, out inside);

    private static bool Box(in WorldShape s, float margin, Vector3 origin, Vector3 dir, out float t, out Vector3 normal, out bool inside)
    {
        var inv = Quaternion.Conjugate(s.Rotation);
        var o = Vector3.Transform(origin - s.Center, inv);
        var d = Vector3.Transform(dir, inv);
        // The margin is added to each half extent, so the grown box keeps its square corners.
        var h = s.HalfExtents + new Vector3(margin);
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var face = Vector3.Zero;
        t = 0;
        normal = Vector3.Zero;
        inside = false;
        if (!Slab(o.X, d.X, h.X, Vector3.UnitX, ref near, ref far, ref face)) return false;
        if (!Slab(o.Y, d.Y, h.Y, Vector3.UnitY, ref near, ref far, ref face)) return false;
        if (!Slab(o.Z, d.Z, h.Z, Vector3.UnitZ, ref near, ref far, ref face)) return false;
        // The whole interval lies behind the origin.
        if (far < 0) return false;
        inside = near < 0;
        t = inside ? 0 : near;
        normal = inside ? -dir : Vector3.Transform(face, s.Rotation);
        return true;
    }

    /// <summary>
    /// Narrows near..far to the stretch between one pair of faces and records the face last
    /// entered. For o = 3, d = -1, h = 1 the raw values are 4 and 2, so they are swapped and the
    /// entry face is the positive one.
    /// </summary>
    private static bool Slab(float o, float d, float h, Vector3 axis, ref float near, ref float far, ref Vector3 face)
    {
        // A ray parallel to the faces either stays between them, leaving the interval alone, or
        // misses the box.
        if (MathF.Abs(d) < Epsilon) return MathF.Abs(o) <= h;
        var t1 = (-h - o) / d;
        var t2 = (h - o) / d;
        var n = -axis;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            n = axis;
        }
        if (t1 > near)
        {
            near = t1;
            face = n;
        }
        far = MathF.Min(far, t2);
        return near <= far;
    }

    /// <summary>A ray against a rounded segment: the side of the cylinder first, then the end sphere it leads to.</summary>
    private static bool Capsule(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, out float t, out Vector3 normal, out bool inside)
    {
        t = 0;
        normal = -dir;
        inside = ShapeOverlap.PointSegmentDistanceSquared(origin, a, b) <= r * r;
        if (inside) return true;
        Vector3 ba = b - a, oa = origin - a;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(dir, oa), oaoa = Vector3.Dot(oa, oa);
        // Equals baba times the squared sine of the angle between ray and segment, so it nears
        // zero when they are parallel.
        var k = baba - bard * bard;
        Vector3 end;
        if (baba > Epsilon && k > Epsilon)
        {
            var hb = baba * rdoa - baoa * bard;
            var hc = baba * oaoa - baoa * baoa - r * r * baba;
            var disc = hb * hb - k * hc;
            // Outside the infinite cylinder round the segment means outside the capsule.
            if (disc < 0) return false;
            t = (-hb - MathF.Sqrt(disc)) / k;
            // Position of the side hit along the segment, scaled so that 0 is a and baba is b.
            var y = baoa + t * bard;
            if (y > 0 && y < baba)
            {
                // Checked only for a side hit: a ray starting beyond an end, within the infinite
                // cylinder, has a negative t here yet may still hit the end sphere.
                if (t < 0) return false;
                var p = origin + dir * t;
                normal = Vector3.Normalize(p - ShapeOverlap.ClosestOnSegment(p, a, b));
                return true;
            }
            end = y <= 0 ? a : b;
        }
        else
        {
            // Along the axis the ray meets the end it comes from first; for a sphere both ends are
            // the same.
            end = bard > 0 ? a : b;
        }
        var oc = origin - end;
        var sb = Vector3.Dot(dir, oc);
        var sc = Vector3.Dot(oc, oc) - r * r;
        var sd = sb * sb - sc;
        if (sd < 0) return false;
        t = -sb - MathF.Sqrt(sd);
        // The origin is outside the sphere, so a negative first root means the sphere lies behind.
        if (t < 0) return false;
        normal = Vector3.Normalize(origin + dir * t - end);
        return true;
    }
}
