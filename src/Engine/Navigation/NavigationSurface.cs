/*
 * Builds the walkable grid that path searches read, on start or whenever game code asks for a new
 * bake. A bake gathers the areas, sizes the grid to their joint bounds, rasterises open areas and
 * then blocking ones, and finally has the obstacles count themselves in again. Areas are read only
 * during a bake, while obstacles go on changing the same grid between bakes through their own
 * stamps.
 */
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
        // Skipped when other code has already baked, so the work is not done twice.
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
        // The reset drops every stored cell and obstacle count, and the bounds gain one unit per
        // side. With no areas, the unit square becomes 3 by 3 of closed ground.
        Grid.Reset(min - Vector2.One, max + Vector2.One, CellSize);
        foreach (var a in areas)
            if (!a.Blocks) Rasterise(a, true);
        // Blocking areas go second because the last write to a cell wins; in one mixed pass, an
        // open area could fill a hole again.
        foreach (var a in areas)
            if (a.Blocks) Rasterise(a, false);
        obstacles.Clear();
        World.FindComponents(obstacles, includeInactive: true);
        // Must follow rasterising: stamps skip cells without a tile, and new tiles start with zero
        // counts.
        foreach (var o in obstacles) o.Restamp(this);
        Grid.KeepHeadroom();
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
        var (x0, z0, x1, z1) = CellRange(lo, hi);
        // The inverse is worked out once per area instead of once per cell.
        var fast = a.TryGetGroundTest(out var toLocal, out var groundY);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var c = CellCentre(x, z);
                var inside = fast ? a.ContainsLocal(Vector3.Transform(c with { Y = groundY }, toLocal)) : a.Contains(c);
                if (inside) Grid.Set(x, z, open, y);
            }
    }

    private void RasterisePath(NavArea a, bool open)
    {
        if (a.Path == null) return;
        var samples = a.Path.Samples;
        var half = a.Size.X * 0.5f;
        // Rounds outwards to whole pieces: with 11 samples, 0.25 to 0.75 gives first 2 and last 8,
        // so pieces 2 to 7 are drawn.
        var first = (int)(Math.Clamp(a.From, 0, 1) * (samples.Length - 1));
        var last = (int)Math.Ceiling(Math.Clamp(a.To, 0, 1) * (samples.Length - 1));
        for (var k = first; k < Math.Min(last, samples.Length - 1); k++)
        {
            var p0 = samples[k];
            var p1 = samples[k + 1];
            var lo = new Vector2(MathF.Min(p0.X, p1.X) - half, MathF.Min(p0.Z, p1.Z) - half);
            var hi = new Vector2(MathF.Max(p0.X, p1.X) + half, MathF.Max(p0.Z, p1.Z) + half);
            var ab = new Vector2(p1.X - p0.X, p1.Z - p0.Z);
            var abLength = ab.LengthSquared();
            var (x0, z0, x1, z1) = CellRange(lo, hi);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                {
                    var centre = CellCentre(x, z);
                    var ap = new Vector2(centre.X - p0.X, centre.Z - p0.Z);
                    // Position along the piece, 0 at p0 and 1 at p1; coinciding samples give 0,
                    // which avoids dividing by zero.
                    var along = abLength > 0 ? Vector2.Dot(ap, ab) / abLength : 0f;
                    // A cell behind a piece was set by the pieces before it; taking this piece's start height
                    // would raise or sink the ground of a slope to the height half a road width further on.
                    if (along < 0 && k > first) continue;
                    var t = Math.Clamp(along, 0f, 1f);
                    // Height follows the slope: from 1 to 3, a cell at t 0.25 gets 1.5.
                    if (Vector2.DistanceSquared(ap, ab * t) <= half * half) Grid.Set(x, z, open, p0.Y + (p1.Y - p0.Y) * t);
                }
        }
    }

    /// <summary>The cells (first and last column and row, inclusive) of the grid that the bounds cover.</summary>
    private (int x0, int z0, int x1, int z1) CellRange(Vector2 lo, Vector2 hi)
    {
        var s = Grid.CellSize;
        // Clamped to the grid; bounds wholly outside give a last cell below the first, so the
        // callers' loops do nothing.
        return (Math.Max(0, (int)MathF.Floor((lo.X - Grid.Origin.X) / s)), Math.Max(0, (int)MathF.Floor((lo.Y - Grid.Origin.Y) / s)),
            Math.Min(Grid.Width - 1, (int)MathF.Floor((hi.X - Grid.Origin.X) / s)), Math.Min(Grid.Depth - 1, (int)MathF.Floor((hi.Y - Grid.Origin.Y) / s)));
    }

    private Vector3 CellCentre(int x, int z) =>
        new(Grid.Origin.X + (x + 0.5f) * Grid.CellSize, 0, Grid.Origin.Y + (z + 0.5f) * Grid.CellSize);
}
