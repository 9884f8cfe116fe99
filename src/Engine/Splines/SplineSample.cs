using System.Numerics;

namespace PetDash.Engine.Splines;
/// <summary>A point on a path: where it is, how the path is oriented there, and how far along it is (0..1).</summary>
public struct SplineSample
{
    public Vector3 Position;
    public Vector3 Forward;
    public Vector3 Up;
    public double Percent;

    public readonly Vector3 Right => Vector3.Normalize(Vector3.Cross(Up, Forward));
    public readonly Quaternion Rotation => PetDash.Engine.Maths.Rotation.LookRotation(Forward, Up);
}
