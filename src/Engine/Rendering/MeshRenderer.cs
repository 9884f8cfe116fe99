using System.Numerics;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Scene;

/// <summary>Draws a primitive shape (or a mesh built in code) at its object's transform in its material.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Box;
    public Material Material = new();

    /// <summary>Offset of the shape inside the object, so a pivot can sit at a part's base.</summary>
    public Vector3 LocalOffset;

    public bool CastShadow = true;

    /// <summary>When set, drawn instead of <see cref="Shape"/>; its vertices are in world space.</summary>
    public Mesh? Mesh;

    /// <summary>A coarser form of <see cref="Mesh"/>, drawn instead while the camera is farther than <see cref="FarDistance"/> from it.</summary>
    public Mesh? FarMesh;

    public float FarDistance = float.PositiveInfinity;
}
