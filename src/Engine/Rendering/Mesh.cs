using System.Numerics;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Geometry built in code (roads and tubes along paths). The host uploads it once per <see cref="Version"/>.
/// </summary>
public sealed class Mesh : ITemplateCopy
{
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();

    /// <summary>Per-vertex colour multiplied with the material colour (stripes, edges).</summary>
    public Colour32[] Colours = Array.Empty<Colour32>();

    public int[] Indices = Array.Empty<int>();

    /// <summary>
    /// Drawn from both sides (the default: code-built geometry may wind either way). Clear it for closed shapes
    /// wound like the primitives, so their far sides cost nothing.
    /// </summary>
    public bool DoubleSided = true;

    /// <summary>Bumped on every change so hosts know to upload again.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public void MarkChanged() => Version++;

    public object CopyForInstance()
    {
        var m = (Mesh)MemberwiseClone();
        m.Positions = (Vector3[])Positions.Clone();
        m.Normals = (Vector3[])Normals.Clone();
        m.Colours = (Colour32[])Colours.Clone();
        m.Indices = (int[])Indices.Clone();
        return m;
    }
}
