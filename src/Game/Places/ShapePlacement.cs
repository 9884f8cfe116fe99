using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>One still shape waiting to be merged: which primitive, how fine, where and in what colour.</summary>
internal readonly record struct ShapePlacement(PrimitiveShape Shape, MeshDetail Detail, Matrix4x4 Matrix, Colour Colour)
{
    /// <summary>The primitive at its own detail, or at <paramref name="coarse"/> detail when given.</summary>
    public Mesh Source(bool coarse) => PrimitiveMeshes.Get(Shape, coarse ? MeshDetail.Low : Detail);
}
