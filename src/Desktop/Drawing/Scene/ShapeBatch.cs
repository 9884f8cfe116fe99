using System.Numerics;
using Raylib_cs;
using EngineMesh = PetDash.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace PetDash.Desktop.Drawing.Scene;
/// <summary>
/// Shapes moved into drawing space on the CPU and gathered into shared vertex buffers, drawn a buffer at a time.
/// A software renderer pays far more for each draw than for a few hundred extra vertices, so a scene of
/// hundreds of primitives costs a couple of draws. Shapes are drawn in the order they were added.
/// </summary>
public sealed unsafe class ShapeBatch : IDisposable
{
    /// <summary>Vertices one buffer holds: what 16-bit indices reach.</summary>
    private const int VertexCapacity = ushort.MaxValue;
    private const int IndexCapacity = VertexCapacity * 3;

    private readonly List<RayMesh> buffers = new();
    private readonly Material material;
    private int current;
    private int vertices;
    private int indices;

    /// <param name="material">What every buffer is drawn with: a shader reading emission and unlit per vertex.</param>
    public ShapeBatch(Material material) => this.material = material;

    /// <summary>
    /// Adds a shape: <paramref name="model"/> is its world matrix already taken into drawing space (row vectors);
    /// <paramref name="surface"/> holds the emission in rgb and 1 in w for an unlit shape.
    /// </summary>
    public void Add(EngineMesh shape, in Matrix4x4 model, Color color, Vector4 surface)
    {
        var count = shape.Positions.Length;
        if (count > VertexCapacity || shape.Indices.Length > IndexCapacity) return;
        if (vertices + count > VertexCapacity || indices + shape.Indices.Length > IndexCapacity) Flush();
        var m = Buffer();
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var p = (Vector3*)m.Vertices + vertices;
        var n = (Vector3*)m.Normals + vertices;
        var c = (Color*)m.Colors + vertices;
        var s = (Vector4*)m.Tangents + vertices;
        for (var i = 0; i < count; i++)
        {
            p[i] = Vector3.Transform(shape.Positions[i], model);
            var normal = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
            var length = normal.Length();
            n[i] = length > 1e-12f ? normal / length : Vector3.UnitY;
            c[i] = color;
            s[i] = surface;
        }
        var to = m.Indices + indices;
        var src = shape.Indices;
        for (var i = 0; i < src.Length; i++) to[i] = (ushort)(vertices + src[i]);
        vertices += count;
        indices += src.Length;
    }

    /// <summary>Draws what was added since the last flush, into the 3D view that is open.</summary>
    public void Flush()
    {
        if (indices == 0) return;
        var m = Buffer();
        Raylib.UpdateMeshBuffer(m, RayMesh.VboIdIndexVertices, m.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(m, RayMesh.VboIdIndexNormals, m.Normals, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(m, RayMesh.VboIdIndexColors, m.Colors, vertices * sizeof(Color), 0);
        Raylib.UpdateMeshBuffer(m, RayMesh.VboIdIndexTangents, m.Tangents, vertices * sizeof(Vector4), 0);
        Raylib.UpdateMeshBuffer(m, RayMesh.VboIdIndexIndices, m.Indices, indices * sizeof(ushort), 0);
        m.TriangleCount = indices / 3;
        Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        // The next shapes go into a buffer of their own: refilling one the renderer may still be reading would stall it.
        current++;
        vertices = 0;
        indices = 0;
    }

    /// <summary>Call once the frame's drawing is done: its buffers may be refilled next frame.</summary>
    public void EndFrame()
    {
        Flush();
        current = 0;
    }

    private RayMesh Buffer()
    {
        while (buffers.Count <= current) buffers.Add(NewBuffer());
        return buffers[current];
    }

    private static RayMesh NewBuffer()
    {
        var m = new RayMesh { VertexCount = VertexCapacity, TriangleCount = IndexCapacity / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector3)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector3)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Color)));
        m.Tangents = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector4)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCapacity * sizeof(ushort)));
        Raylib.UploadMesh(ref m, true);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in buffers) Raylib.UnloadMesh(m);
        buffers.Clear();
    }
}
