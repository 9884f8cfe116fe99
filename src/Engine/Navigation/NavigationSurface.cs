using System.Numerics;

namespace PetDash.Engine.Navigation;

using PetDash.Engine.Scene;

/// <summary>
/// The scene's walkable ground, baked from every active <see cref="NavArea"/> (blocking areas cut holes) and
/// closed further by shown <see cref="NavObstacle"/>s. Bake again when the ground changes (a building opens).
/// </summary>
public sealed class NavigationSurface : Component
{
    private readonly List<NavArea> areas = new();
    private readonly List<NavObstacle> obstacles = new();

    public float CellSize = 0.25f;
    public NavGrid Grid { get; } = new();
    public int BakeCount { get; private set; }

    protected override void OnStart()
    {
        if (BakeCount == 0) Bake();
    }

    public void Bake()
    {
        areas.Clear();
        World.FindComponents(areas);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var a in areas)
        {
            var (lo, hi) = a.Bounds();
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
        }
        if (areas.Count == 0)
        {
            min = Vector2.Zero;
            max = Vector2.One;
        }
        Grid.Reset(min - Vector2.One, max + Vector2.One, CellSize);
        foreach (var a in areas)
            if (!a.Blocks) Rasterise(a, true);
        foreach (var a in areas)
            if (a.Blocks) Rasterise(a, false);
        obstacles.Clear();
        World.FindComponents(obstacles, includeInactive: true);
        foreach (var o in obstacles) o.Restamp(this);
        BakeCount++;
    }

    private void Rasterise(NavArea a, bool open)
    {
        if (a.Shape == NavAreaShape.Path)
        {
            RasterisePath(a, open);
            return;
        }
        var (lo, hi) = a.Bounds();
        var y = a.Transform.Position.Y;
        ForCells(lo, hi, (i, centre) =>
        {
            if (a.Contains(centre)) Grid.Set(i, open, y);
        });
    }

    private void RasterisePath(NavArea a, bool open)
    {
        if (a.Path == null) return;
        var samples = a.Path.Samples;
        var half = a.Size.X * 0.5f;
        var first = (int)(Math.Clamp(a.From, 0, 1) * (samples.Length - 1));
        var last = (int)Math.Ceiling(Math.Clamp(a.To, 0, 1) * (samples.Length - 1));
        for (var k = first; k < Math.Min(last, samples.Length - 1); k++)
        {
            var p0 = samples[k];
            var p1 = samples[k + 1];
            var lo = new Vector2(MathF.Min(p0.X, p1.X) - half, MathF.Min(p0.Z, p1.Z) - half);
            var hi = new Vector2(MathF.Max(p0.X, p1.X) + half, MathF.Max(p0.Z, p1.Z) + half);
            var piece = k;
            ForCells(lo, hi, (i, centre) =>
            {
                var ab = new Vector2(p1.X - p0.X, p1.Z - p0.Z);
                var ap = new Vector2(centre.X - p0.X, centre.Z - p0.Z);
                var along = ab.LengthSquared() > 0 ? Vector2.Dot(ap, ab) / ab.LengthSquared() : 0f;
                // A cell behind a piece was set by the pieces before it; taking this piece's start height
                // would raise or sink the ground of a slope to the height half a road width further on.
                if (along < 0 && piece > first) return;
                var t = Math.Clamp(along, 0f, 1f);
                if (Vector2.Distance(ap, ab * t) <= half) Grid.Set(i, open, p0.Y + (p1.Y - p0.Y) * t);
            });
        }
    }

    private void ForCells(Vector2 lo, Vector2 hi, Action<int, Vector3> visit)
    {
        var s = Grid.CellSize;
        for (var z = (int)MathF.Floor((lo.Y - Grid.Origin.Y) / s); z <= (int)MathF.Floor((hi.Y - Grid.Origin.Y) / s); z++)
            for (var x = (int)MathF.Floor((lo.X - Grid.Origin.X) / s); x <= (int)MathF.Floor((hi.X - Grid.Origin.X) / s); x++)
            {
                if (x < 0 || z < 0 || x >= Grid.Width || z >= Grid.Depth) continue;
                visit(z * Grid.Width + x, new Vector3(Grid.Origin.X + (x + 0.5f) * s, 0, Grid.Origin.Y + (z + 0.5f) * s));
            }
    }
}
