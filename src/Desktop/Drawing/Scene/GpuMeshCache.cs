using System.Numerics;
using Raylib_cs;
using EngineMesh = PetDash.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace PetDash.Desktop.Drawing.Scene;
/// <summary>
/// Code-built meshes (roads, tubes, merged decoration) on the graphics card, uploaded again when their version
/// changes and dropped when no longer drawn.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 120;

    private readonly Dictionary<EngineMesh, Entry> built = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private int frame;

    private sealed class Entry
    {
        public RayMesh Gpu;
        public int Version;
        public int LastUsed;
        public Vector3 Centre;
        public float Radius;
    }

    /// <summary>The uploaded form of a code-built mesh and its bounding sphere, or false when it has no triangles.</summary>
    public bool TryGet(EngineMesh mesh, out RayMesh gpu, out Vector3 centre, out float radius)
    {
        gpu = default;
        centre = default;
        radius = 0f;
        if (mesh.TriangleCount == 0 || mesh.Positions.Length == 0) return false;
        if (!built.TryGetValue(mesh, out var e))
        {
            e = new Entry { Version = mesh.Version - 1 };
            built.Add(mesh, e);
        }
        if (e.Version != mesh.Version)
        {
            if (e.Gpu.VaoId != 0) Raylib.UnloadMesh(e.Gpu);
            e.Gpu = Upload(mesh);
            e.Version = mesh.Version;
            Bounds(mesh, out e.Centre, out e.Radius);
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        centre = e.Centre;
        radius = e.Radius;
        return true;
    }

    /// <summary>Frees meshes nobody drew for a while; call once per frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        foreach (var (mesh, e) in built)
            if (frame - e.LastUsed > EvictAfterFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(built[mesh].Gpu);
            built.Remove(mesh);
        }
        stale.Clear();
    }

    private static void Bounds(EngineMesh mesh, out Vector3 centre, out float radius)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        centre = (min + max) * 0.5f;
        radius = Vector3.Distance(min, max) * 0.5f;
    }

    /// <summary>Copies positions, normals, colours and indices to the graphics side (unindexed past 65535 vertices).</summary>
    private static unsafe RayMesh Upload(EngineMesh src)
    {
        var indexed = src.Positions.Length <= ushort.MaxValue;
        var count = indexed ? src.Positions.Length : src.Indices.Length;
        var m = new RayMesh { VertexCount = count, TriangleCount = src.Indices.Length / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        var hasColors = src.Colours.Length == src.Positions.Length;
        if (hasColors) m.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : src.Indices[i];
            var p = src.Positions[v];
            var n = v < src.Normals.Length ? src.Normals[v] : Vector3.UnitY;
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            if (!hasColors) continue;
            var c = src.Colours[v];
            m.Colors[i * 4] = c.R;
            m.Colors[i * 4 + 1] = c.G;
            m.Colors[i * 4 + 2] = c.B;
            m.Colors[i * 4 + 3] = c.A;
        }
        if (indexed)
        {
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(src.Indices.Length * sizeof(ushort)));
            for (var i = 0; i < src.Indices.Length; i++) m.Indices[i] = (ushort)src.Indices[i];
        }
        Raylib.UploadMesh(ref m, false);
        // The driver holds its own copy now; raylib's would only double the memory (drawing reads the buffers).
        // The indices stay: raylib draws indexed only while the mesh has them.
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.Colors = null;
        return m;
    }

    public void Dispose()
    {
        foreach (var e in built.Values)
            if (e.Gpu.VaoId != 0) Raylib.UnloadMesh(e.Gpu);
        built.Clear();
    }
}
