using System.Numerics;

namespace PetDash.Engine.Splines;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A path through control points (Catmull-Rom, in world space), sampled evenly by distance so that percent and
/// distance agree. Sampling, projection and length are cheap reads of the cached samples.
/// </summary>
public sealed class SplinePath : Component
{
    private Vector3[] points = Array.Empty<Vector3>();
    private Vector3[] samples = Array.Empty<Vector3>();
    private float[] distances = Array.Empty<float>();

    /// <summary>Samples per metre of path; the road and followers look smooth at 2.</summary>
    public float SamplesPerMetre = 2f;

    public bool Closed;
    public int PointCount => points.Length;
    public float Length { get; private set; }
    public ReadOnlySpan<Vector3> Samples => samples;

    public Vector3 GetPoint(int index) => points[index];

    /// <summary>Replaces the control points (world space) and rebuilds the samples.</summary>
    public void SetPoints(IReadOnlyList<Vector3> worldPoints)
    {
        points = new Vector3[worldPoints.Count];
        for (var i = 0; i < points.Length; i++) points[i] = worldPoints[i];
        Rebuild();
    }

    public void Rebuild()
    {
        if (points.Length < 2)
        {
            samples = points.ToArray();
            distances = new float[samples.Length];
            Length = 0;
            return;
        }
        // Dense pass to measure, then resample evenly by distance.
        var segments = Closed ? points.Length : points.Length - 1;
        var dense = new List<Vector3>();
        for (var s = 0; s < segments; s++)
        {
            var steps = Math.Max(4, (int)(Vector3.Distance(P(s), P(s + 1)) * 8));
            for (var k = 0; k < steps; k++) dense.Add(CatmullRom(s, k / (float)steps));
        }
        dense.Add(Closed ? points[0] : points[^1]);
        var cumulative = new float[dense.Count];
        for (var i = 1; i < dense.Count; i++) cumulative[i] = cumulative[i - 1] + Vector3.Distance(dense[i - 1], dense[i]);
        Length = cumulative[^1];
        var count = Math.Max(2, (int)MathF.Ceiling(Length * SamplesPerMetre) + 1);
        samples = new Vector3[count];
        distances = new float[count];
        var j = 0;
        for (var i = 0; i < count; i++)
        {
            var d = Length * i / (count - 1);
            while (j < dense.Count - 2 && cumulative[j + 1] < d) j++;
            var span = cumulative[j + 1] - cumulative[j];
            var t = span > 0 ? (d - cumulative[j]) / span : 0;
            samples[i] = Vector3.Lerp(dense[j], dense[j + 1], t);
            distances[i] = d;
        }
    }

    private Vector3 P(int i)
    {
        if (Closed) return points[((i % points.Length) + points.Length) % points.Length];
        if (i < 0) return points[0] * 2 - points[1];
        if (i >= points.Length) return points[^1] * 2 - points[^2];
        return points[i];
    }

    private Vector3 CatmullRom(int segment, float t)
    {
        var p0 = P(segment - 1);
        var p1 = P(segment);
        var p2 = P(segment + 1);
        var p3 = P(segment + 2);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    /// <summary>The sample at a fraction of the path's length (clamped to 0..1).</summary>
    public SplineSample Evaluate(double percent)
    {
        if (samples.Length == 0) return new SplineSample { Forward = Vector3.UnitZ, Up = Vector3.UnitY };
        percent = Math.Clamp(percent, 0, 1);
        var f = percent * (samples.Length - 1);
        var i = Math.Min((int)f, samples.Length - 2);
        if (i < 0) return Make(samples[0], Vector3.UnitZ, 0);
        var t = (float)(f - i);
        return Make(Vector3.Lerp(samples[i], samples[i + 1], t), samples[i + 1] - samples[i], percent);
    }

    /// <summary>The sample at a distance along the path from its start.</summary>
    public SplineSample EvaluateAtDistance(float distance) => Evaluate(Length <= 0 ? 0 : distance / Length);

    /// <summary>Distance along the path of a percent.</summary>
    public float DistanceAt(double percent) => (float)(Math.Clamp(percent, 0, 1) * Length);

    /// <summary>The nearest point of the path to <paramref name="point"/>.</summary>
    public SplineSample Project(Vector3 point)
    {
        if (samples.Length < 2) return Evaluate(0);
        var best = float.MaxValue;
        var bestPercent = 0.0;
        for (var i = 0; i < samples.Length - 1; i++)
        {
            var a = samples[i];
            var ab = samples[i + 1] - a;
            var len2 = ab.LengthSquared();
            var t = len2 > 0 ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
            var d = Vector3.DistanceSquared(point, a + ab * t);
            if (d < best)
            {
                best = d;
                bestPercent = (i + t) / (samples.Length - 1);
            }
        }
        return Evaluate(bestPercent);
    }

    private static SplineSample Make(Vector3 position, Vector3 direction, double percent)
    {
        var forward = Mathx.NormalizeSafe(direction);
        if (forward == Vector3.Zero) forward = Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var up = right.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.Cross(forward, Vector3.Normalize(right))) : Vector3.UnitY;
        return new SplineSample { Position = position, Forward = forward, Up = up, Percent = percent };
    }
}
