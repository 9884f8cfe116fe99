using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// Gathers many small still shapes (trees, rocks, tufts, fence boards) into a few code-built meshes with vertex
/// colours, so a place full of decoration costs a handful of draws instead of thousands.
/// Shapes are gathered by where they stand on the ground, in square cells sized to the shape, so the renderer can
/// leave out every cell behind the camera or past the fog: vertices, not draws, are what a software renderer pays for.
/// Shapes are given in the frame of <paramref name="toWorld"/>; the meshes hold world positions, so what is added
/// must never move.
/// </summary>
public sealed class DecorMesh(Matrix4x4 toWorld)
{
    /// <summary>Cell sides in metres, smallest first; a shape goes into the first whose side is at least its size.</summary>
    private static readonly float[] cellSides = { 16f, 64f };

    /// <summary>Metres from the camera past which the coarse twin of a cell is drawn.</summary>
    private const float FarDistance = 45f;

    private readonly Dictionary<(int Tier, int X, int Z), DecorChunk> cells = new();
    private readonly List<DecorChunk> order = new();
    private readonly List<(Mesh Near, Mesh? Far)> merged = new();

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
        var m = local * toWorld;
        CellFor(m).Add(shape, detail, m, colour);
    }

    /// <summary>Puts what was gathered under <paramref name="parent"/> as drawn children and starts empty again.</summary>
    public void AttachTo(SceneObject parent, string name)
    {
        foreach (var chunk in order) chunk.Finish(merged);
        foreach (var (near, far) in merged)
        {
            var o = parent.CreateChild(name);
            o.AddComponent(new MeshRenderer { Mesh = near, FarMesh = far, FarDistance = FarDistance, Material = new Material(Colour.White), CastShadow = false });
        }
        cells.Clear();
        order.Clear();
        merged.Clear();
    }

    private DecorChunk CellFor(in Matrix4x4 m)
    {
        var size = MathF.Max(MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length()),
            new Vector3(m.M31, m.M32, m.M33).Length());
        var tier = 0;
        while (tier < cellSides.Length && size > cellSides[tier]) tier++;
        // Larger than every cell (the ground itself): one group that is always drawn.
        var side = tier < cellSides.Length ? cellSides[tier] : float.PositiveInfinity;
        var key = float.IsInfinity(side) ? (tier, 0, 0) : (tier, (int)MathF.Floor(m.M41 / side), (int)MathF.Floor(m.M43 / side));
        if (!cells.TryGetValue(key, out var chunk))
        {
            chunk = new DecorChunk();
            cells.Add(key, chunk);
            order.Add(chunk);
        }
        return chunk;
    }
}
