using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>
/// Gathers many small still shapes (trees, rocks, tufts, fence boards) into a few code-built meshes with vertex
/// colours, so a place full of decoration costs a handful of draws instead of thousands.
/// Shapes are given in the frame of <paramref name="toWorld"/>; the meshes hold world positions, so what is added
/// must never move.
/// </summary>
public sealed class DecorMesh(Matrix4x4 toWorld)
{
    // Below the 16-bit index limit, so every chunk uploads indexed.
    private const int MaxVertices = 60000;

    private readonly List<Mesh> done = new();
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Colour> colours = new();
    private readonly List<int> indices = new();

    public DecorMesh() : this(Matrix4x4.Identity)
    {
    }

    /// <summary>A shape of <paramref name="size"/> centred at <paramref name="at"/>, turned by the Euler angles in degrees.</summary>
    public void Add(PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour, Vector3 euler = default, MeshDetail detail = MeshDetail.Medium)
    {
        var local = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(euler.X, euler.Y, euler.Z)) * Matrix4x4.CreateTranslation(at);
        Add(shape, local, colour, detail);
    }

    public void Add(PrimitiveShape shape, Matrix4x4 local, Colour colour, MeshDetail detail = MeshDetail.Medium)
    {
        var src = PrimitiveMeshes.Get(shape, detail);
        if (positions.Count + src.Positions.Length > MaxVertices) Flush();
        var m = local * toWorld;
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        for (var i = 0; i < src.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(src.Positions[i], m));
            normals.Add(Mathx.NormalizeSafe(Vector3.TransformNormal(src.Normals[i], normalMatrix)));
            colours.Add(colour);
        }
        foreach (var index in src.Indices) indices.Add(first + index);
    }

    /// <summary>Puts what was gathered under <paramref name="parent"/> as drawn children and starts empty again.</summary>
    public void AttachTo(SceneObject parent, string name)
    {
        Flush();
        foreach (var mesh in done)
        {
            var o = parent.CreateChild(name);
            o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(Colour.White), CastShadow = false });
        }
        done.Clear();
    }

    private void Flush()
    {
        if (positions.Count == 0) return;
        var mesh = new Mesh { Positions = positions.ToArray(), Normals = normals.ToArray(), Colors = colours.ToArray(), Indices = indices.ToArray() };
        mesh.MarkChanged();
        done.Add(mesh);
        positions.Clear();
        normals.Clear();
        colours.Clear();
        indices.Clear();
    }
}
