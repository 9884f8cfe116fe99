using System.Numerics;

namespace Zelk;
/// <summary>A remembered placement: position, Euler angles and scale.</summary>
public sealed class TransformStore
{
    public Vector3 Position;
    public Vector3 Euler;
    public Vector3 Scale;

    public TransformStore()
    {
    }

    public TransformStore(Vector3 position, Vector3 euler, Vector3 scale)
    {
        Position = position;
        Euler = euler;
        Scale = scale;
    }
}
