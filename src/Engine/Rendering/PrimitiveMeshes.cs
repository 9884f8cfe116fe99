using System.Numerics;

namespace PetDash.Engine.Rendering;
/// <summary>
/// Unit geometry of the primitive shapes, built once and shared. Triangles wind clockwise seen from outside
/// (cross(b - a, c - a) points into the shape), as front faces do in this left-handed world.
/// A capsule is drawn as a cylinder between two spheres, so it has no mesh of its own.
/// </summary>
public static class PrimitiveMeshes
{
    public const float TorusTubeRadius = 0.125f;

    private static readonly int shapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private static readonly Mesh?[] cache = new Mesh?[shapeCount * Enum.GetValues<MeshDetail>().Length];

    /// <summary>Segments around a round shape at each detail.</summary>
    public static int Segments(MeshDetail detail) => detail switch
    {
        MeshDetail.High => 28,
        MeshDetail.Medium => 16,
        _ => 9,
    };

    /// <summary>The shared mesh of a shape; do not change it.</summary>
    public static Mesh Get(PrimitiveShape shape, MeshDetail detail = MeshDetail.High)
    {
        if (shape == PrimitiveShape.Capsule) shape = PrimitiveShape.Cylinder;
        return cache[(int)detail * shapeCount + (int)shape] ??= Build(shape, Segments(detail));
    }

    private static Mesh Build(PrimitiveShape shape, int segments)
    {
        var b = new Geometry(segments);
        switch (shape)
        {
            case PrimitiveShape.Box: Box(b); break;
            case PrimitiveShape.Sphere: Sphere(b); break;
            case PrimitiveShape.Cone: Cone(b); break;
            case PrimitiveShape.Plane: Quad(b, Vector3.Zero, Vector3.UnitY, Vector3.UnitZ * 0.5f, Vector3.UnitX * 0.5f); break;
            case PrimitiveShape.Torus: Torus(b); break;
            default: Cylinder(b); break;
        }
        return b.ToMesh();
    }

    private static void Box(Geometry b)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * 0.5f;
                var v = Axis((axis + 2) % 3) * 0.5f;
                Quad(b, n * 0.5f, n, sign > 0 ? u : v, sign > 0 ? v : u);
            }
        }
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    /// <summary>A square centred on <paramref name="centre"/> facing <paramref name="normal"/>; u × v must equal the normal.</summary>
    private static void Quad(Geometry b, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v)
    {
        var i = b.Count;
        b.Add(centre - u - v, normal);
        b.Add(centre + u - v, normal);
        b.Add(centre + u + v, normal);
        b.Add(centre - u + v, normal);
        b.Face(i, i + 1, i + 2);
        b.Face(i, i + 2, i + 3);
    }

    private static void Sphere(Geometry b)
    {
        for (var r = 0; r <= b.Rings; r++)
        {
            var lat = MathF.PI * r / b.Rings;
            for (var s = 0; s <= b.Segments; s++)
            {
                var lon = 2 * MathF.PI * s / b.Segments;
                var n = new Vector3(MathF.Sin(lat) * MathF.Cos(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon));
                b.Add(n * 0.5f, n);
            }
        }
        b.Grid(b.Rings, b.Segments);
    }

    private static Vector3 Around(Geometry b, int s, float radius, float y)
    {
        var a = 2 * MathF.PI * s / b.Segments;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    private static void Cylinder(Geometry b)
    {
        for (var ring = 0; ring < 2; ring++)
        for (var s = 0; s <= b.Segments; s++)
        {
            var p = Around(b, s, 0.5f, ring == 0 ? 0.5f : -0.5f);
            b.Add(p, Vector3.Normalize(p with { Y = 0 }));
        }
        b.Grid(1, b.Segments);
        Disc(b, 0.5f, 1);
        Disc(b, -0.5f, -1);
    }

    private static void Disc(Geometry b, float y, int facing)
    {
        var n = Vector3.UnitY * facing;
        var centre = b.Count;
        b.Add(new Vector3(0, y, 0), n);
        for (var s = 0; s <= b.Segments; s++) b.Add(Around(b, s, 0.5f, y), n);
        for (var s = 0; s < b.Segments; s++)
        {
            if (facing > 0) b.Face(centre, centre + s + 2, centre + s + 1);
            else b.Face(centre, centre + s + 1, centre + s + 2);
        }
    }

    private static void Cone(Geometry b)
    {
        // Slant normal: rises by 0.5 over 1 m of height.
        var slope = 0.5f / MathF.Sqrt(1.25f);
        var across = 1f / MathF.Sqrt(1.25f);
        for (var ring = 0; ring < 2; ring++)
        for (var s = 0; s <= b.Segments; s++)
        {
            var dir = Around(b, s, 1f, 0);
            var n = new Vector3(dir.X * across, slope, dir.Z * across);
            b.Add(ring == 0 ? new Vector3(0, 0.5f, 0) : dir * 0.5f + new Vector3(0, -0.5f, 0), n);
        }
        b.Grid(1, b.Segments);
        Disc(b, -0.5f, -1);
    }

    private static void Torus(Geometry b)
    {
        var tube = Math.Max(6, b.Segments / 2);
        var ringRadius = 0.5f - TorusTubeRadius;
        for (var t = 0; t <= tube; t++)
        {
            // Rows run down the outside of the tube, as the grid expects.
            var a = -2 * MathF.PI * t / tube;
            for (var s = 0; s <= b.Segments; s++)
            {
                var dir = Around(b, s, 1f, 0);
                var n = dir * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
                b.Add(dir * ringRadius + n * TorusTubeRadius, n);
            }
        }
        b.Grid(tube, b.Segments);
    }

    private sealed class Geometry
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<int> indices = new();

        public Geometry(int segments)
        {
            Segments = segments;
            Rings = Math.Max(4, segments / 2);
        }

        public int Segments { get; }
        public int Rings { get; }
        public int Count => positions.Count;

        public void Add(Vector3 p, Vector3 n)
        {
            positions.Add(p);
            normals.Add(n);
        }

        /// <summary>
        /// A triangle given counter-clockwise seen from outside; stored the other way round (see the class summary).
        /// Slivers with no area (at a sphere's poles, a cone's tip) are left out: they draw nothing and still cost.
        /// </summary>
        public void Face(int a, int b, int c)
        {
            if (Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).LengthSquared() < 1e-12f) return;
            indices.Add(a);
            indices.Add(c);
            indices.Add(b);
        }

        /// <summary>Stitches (rows + 1) x (columns + 1) vertices added last, rows running down the outside.</summary>
        public void Grid(int rows, int columns)
        {
            var start = Count - (rows + 1) * (columns + 1);
            for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var a = start + r * (columns + 1) + c;
                var below = a + columns + 1;
                Face(a, a + 1, below + 1);
                Face(a, below + 1, below);
            }
        }

        public Mesh ToMesh()
        {
            var m = new Mesh { Positions = positions.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
            m.MarkChanged();
            return m;
        }
    }
}
