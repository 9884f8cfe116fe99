using System.Numerics;

namespace PetDash.Engine.Rendering;
/// <summary>One visible straight piece of a line, in world space.</summary>
public readonly record struct LineSegment(Vector3 From, Vector3 To);
