using System.Numerics;

namespace PetDash.Engine.Navigation;
/// <summary>
/// The walkable ground as a grid of cells on X/Z, each walkable or not with a ground height, plus a count of
/// obstacles covering it. Path search (A* over eight neighbours, then straightened by line of sight) reuses
/// its buffers.
/// The bounds span far-apart places (the home area, the island, the arena, the whole running track), so cells
/// are kept only in square tiles that some area touched; everything else is closed ground at height 0. The
/// tiles' storage is kept from bake to bake, so a new level's bake allocates nothing once it has grown.
/// </summary>
public sealed class NavGrid
{
    private const int TileShift = 4;
    private const int TileSide = 1 << TileShift;
    private const int TileMask = TileSide - 1;
    private const int TileCells = TileSide * TileSide;

    // Tile grid over the bounds: the tile's number in the cell storage, or -1 where no area reaches.
    private int[] tiles = Array.Empty<int>();
    private int tilesAcross;
    private int tileCount;

    // Cell storage, TileCells per tile in use.
    private bool[] walkable = Array.Empty<bool>();
    private float[] height = Array.Empty<float>();
    private int[] blocked = Array.Empty<int>();
    private float[] cost = Array.Empty<float>();
    private int[] from = Array.Empty<int>();
    private int[] stamp = Array.Empty<int>();
    private int search;
    private readonly BinaryHeap open = new();
    private readonly List<int> cells = new();
    private bool grew;

    public float CellSize { get; private set; } = 0.25f;
    public Vector2 Origin { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }

    /// <summary>Cells stored: those in tiles some area touched.</summary>
    public int StoredCells => tileCount * TileCells;

    internal void Reset(Vector2 min, Vector2 max, float cellSize)
    {
        CellSize = cellSize;
        Origin = min;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        tilesAcross = (Width + TileMask) >> TileShift;
        var tileTotal = tilesAcross * ((Depth + TileMask) >> TileShift);
        if (tiles.Length < tileTotal) tiles = new int[tileTotal];
        Array.Fill(tiles, -1, 0, tileTotal);
        tileCount = 0;
    }

    internal void Set(int x, int z, bool isWalkable, float groundHeight)
    {
        var tile = (z >> TileShift) * tilesAcross + (x >> TileShift);
        if (tiles[tile] < 0) tiles[tile] = AddTile();
        var slot = tiles[tile] * TileCells + ((z & TileMask) << TileShift) + (x & TileMask);
        walkable[slot] = isWalkable;
        height[slot] = groundHeight;
    }

    private int AddTile()
    {
        var first = tileCount * TileCells;
        if (walkable.Length < first + TileCells) Grow(Math.Max(first + TileCells, walkable.Length * 2));
        Array.Clear(walkable, first, TileCells);
        Array.Clear(height, first, TileCells);
        Array.Clear(blocked, first, TileCells);
        return tileCount++;
    }

    /// <summary>
    /// After a bake that had to grow, keeps room for half again as many tiles as it used, so the next level's bake
    /// (levels differ a little in size) fits in what is kept instead of growing every array once more.
    /// </summary>
    internal void KeepHeadroom()
    {
        if (!grew) return;
        Grow(tileCount * TileCells * 3 / 2);
        grew = false;
    }

    private void Grow(int size)
    {
        grew = true;
        Array.Resize(ref walkable, size);
        Array.Resize(ref height, size);
        Array.Resize(ref blocked, size);
        // The search buffers need no copy: each search stamps what it writes.
        cost = new float[size];
        from = new int[size];
        stamp = new int[size];
    }

    /// <summary>Where a cell's data is stored, or -1 when its tile holds none (closed ground).</summary>
    private int Slot(int x, int z)
    {
        var tile = tiles[(z >> TileShift) * tilesAcross + (x >> TileShift)];
        return tile < 0 ? -1 : tile * TileCells + ((z & TileMask) << TileShift) + (x & TileMask);
    }

    private int Slot(int index) => Slot(index % Width, index / Width);

    public bool TryCell(Vector3 p, out int index)
    {
        var x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((p.Z - Origin.Y) / CellSize);
        index = z * Width + x;
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public Vector3 CellCentre(int index) =>
        new(Origin.X + (index % Width + 0.5f) * CellSize, GroundAt(Slot(index)), Origin.Y + (index / Width + 0.5f) * CellSize);

    public bool IsOpen(int index) => OpenSlot(Slot(index));

    public bool IsWalkable(Vector3 p) => TryCell(p, out var i) && IsOpen(i);

    public float HeightAt(Vector3 p) => TryCell(p, out var i) ? GroundAt(Slot(i)) : p.Y;

    private bool IsOpenAt(int x, int z) => OpenSlot(Slot(x, z));

    private bool OpenSlot(int slot) => slot >= 0 && walkable[slot] && blocked[slot] == 0;

    private float GroundAt(int slot) => slot < 0 ? 0f : height[slot];

    internal void StampBlock(Vector3 centre, Vector3 halfSize, int delta)
    {
        for (var z = (int)MathF.Floor((centre.Z - halfSize.Z - Origin.Y) / CellSize); z <= (int)MathF.Floor((centre.Z + halfSize.Z - Origin.Y) / CellSize); z++)
            for (var x = (int)MathF.Floor((centre.X - halfSize.X - Origin.X) / CellSize); x <= (int)MathF.Floor((centre.X + halfSize.X - Origin.X) / CellSize); x++)
            {
                if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                // No tile: closed ground already, and nothing to count.
                var slot = Slot(x, z);
                if (slot >= 0) blocked[slot] = Math.Max(0, blocked[slot] + delta);
            }
    }

    /// <summary>The open cell nearest to <paramref name="p"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 hit)
    {
        hit = p;
        if (IsWalkable(p))
        {
            hit = new Vector3(p.X, HeightAt(p), p.Z);
            return true;
        }
        var rings = (int)MathF.Ceiling(maxDistance / CellSize);
        var best = float.MaxValue;
        for (var r = 1; r <= rings; r++)
        {
            for (var dz = -r; dz <= r; dz++)
                for (var dx = -r; dx <= r; dx++)
                {
                    if (Math.Abs(dx) != r && Math.Abs(dz) != r) continue;
                    var q = p + new Vector3(dx * CellSize, 0, dz * CellSize);
                    if (!TryCell(q, out var i) || !IsOpen(i)) continue;
                    var c = CellCentre(i);
                    var d = Vector2.DistanceSquared(new Vector2(c.X, c.Z), new Vector2(p.X, p.Z));
                    if (d < best)
                    {
                        best = d;
                        hit = c;
                    }
                }
            if (best < float.MaxValue) return best <= maxDistance * maxDistance;
        }
        return false;
    }

    /// <summary>Corners of a walkable path from start to end (both included); false when none exists.</summary>
    public bool FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!SamplePosition(start, 2f, out var s) || !SamplePosition(end, 2f, out var e)) return false;
        TryCell(s, out var si);
        TryCell(e, out var ei);
        if (!Search(si, ei)) return false;
        cells.Clear();
        for (var c = ei; c != si; c = from[Slot(c)]) cells.Add(c);
        cells.Add(si);
        cells.Reverse();
        // Straighten: a corner is kept only where the line of sight from the last corner breaks.
        corners.Add(s);
        var anchor = s;
        var previous = s;
        for (var k = 1; k < cells.Count; k++)
        {
            var p = k == cells.Count - 1 ? e : CellCentre(cells[k]);
            if (!LineOfSight(anchor, p))
            {
                corners.Add(previous);
                anchor = previous;
            }
            previous = p;
        }
        corners.Add(e);
        return true;
    }

    private bool Search(int start, int goal)
    {
        search++;
        open.Clear();
        var first = Slot(start);
        cost[first] = 0;
        from[first] = start;
        stamp[first] = search;
        open.Push(start, Heuristic(start, goal));
        while (open.Count > 0)
        {
            var c = open.Pop();
            if (c == goal) return true;
            int cx = c % Width, cz = c / Width;
            var here = Slot(cx, cz);
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) continue;
                    var slot = Slot(nx, nz);
                    if (!OpenSlot(slot)) continue;
                    // No cutting corners past closed cells.
                    if (dx != 0 && dz != 0 && (!IsOpenAt(nx, cz) || !IsOpenAt(cx, nz))) continue;
                    var g = cost[here] + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                    if (stamp[slot] == search && g >= cost[slot]) continue;
                    stamp[slot] = search;
                    cost[slot] = g;
                    from[slot] = c;
                    var n = nz * Width + nx;
                    open.Push(n, g + Heuristic(n, goal));
                }
        }
        return false;
    }

    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % Width - b % Width);
        var dz = Math.Abs(a / Width - b / Width);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    /// <summary>Whether the straight ground line between two points crosses only open cells.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        var steps = Math.Max(1, (int)MathF.Ceiling(d.Length() / (CellSize * 0.5f)));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)steps);
            if (!IsWalkable(p)) return false;
        }
        return true;
    }
}
