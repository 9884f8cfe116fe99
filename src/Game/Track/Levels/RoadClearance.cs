using System.Numerics;

namespace PetDash.Game.Track.Levels;
/// <summary>Answers whether a spot on the ground keeps clear of every stretch of the road, curves and all.</summary>
internal sealed class RoadClearance
{
    private const float Spacing = 2f;

    private readonly Vector2[] points;
    private readonly float[] halfWidths;

    public RoadClearance(LevelBuildContext c)
    {
        var count = Math.Max(2, (int)(c.Path.Length / Spacing) + 1);
        points = new Vector2[count];
        halfWidths = new float[count];
        for (var i = 0; i < count; i++)
        {
            var d = c.Path.Length * i / (count - 1);
            var p = c.Path.EvaluateAtDistance(d).Position;
            points[i] = new Vector2(p.X, p.Z);
            halfWidths[i] = c.RoadWidthAt(d) * 0.5f;
        }
    }

    /// <summary>True when <paramref name="p"/> is more than <paramref name="margin"/> metres from the road's edge.</summary>
    public bool Far(Vector3 p, float margin)
    {
        var q = new Vector2(p.X, p.Z);
        for (var i = 0; i < points.Length; i++)
        {
            var r = halfWidths[i] + margin;
            if (Vector2.DistanceSquared(q, points[i]) < r * r) return false;
        }
        return true;
    }
}
