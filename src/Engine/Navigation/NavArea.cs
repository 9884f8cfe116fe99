using System.Numerics;

namespace PetDash.Engine.Navigation;

using PetDash.Engine.Scene;
using PetDash.Engine.Splines;

/// <summary>
/// A piece of ground agents may walk on (or, with <see cref="Blocks"/>, may not: fences, water). Baked into the
/// navigation surface; changing areas takes a new bake.
/// </summary>
public sealed class NavArea : Component
{
    public NavAreaShape Shape = NavAreaShape.Box;
    public Vector3 Size = new(10, 0, 10);
    public SplinePath? Path;

    /// <summary>For a path band: the part of the path it covers, as fractions of its length.</summary>
    public double From, To = 1;

    public bool Blocks;

    /// <summary>Whether the ground point lies in this area (height ignored).</summary>
    public bool Contains(Vector3 p) => ContainsLocal(Transform.InverseTransformPoint(new Vector3(p.X, Transform.Position.Y, p.Z)));

    /// <summary>
    /// Like <see cref="Contains"/> for many points: the test against the area's inverse placement, worked out once
    /// (false when the placement has none, a zero scale, and <see cref="Contains"/> must be asked).
    /// </summary>
    internal bool TryGetGroundTest(out Matrix4x4 worldToLocal, out float groundY)
    {
        groundY = Transform.Position.Y;
        return Matrix4x4.Invert(Transform.WorldMatrix, out worldToLocal);
    }

    internal bool ContainsLocal(Vector3 local)
    {
        return Shape switch
        {
            NavAreaShape.Box => MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Z) <= Size.Z * 0.5f,
            NavAreaShape.Circle => new Vector2(local.X, local.Z).Length() <= Size.X * 0.5f,
            _ => false,
        };
    }

    /// <summary>World-space bounds on the ground: min and max X/Z.</summary>
    public (Vector2 min, Vector2 max) Bounds()
    {
        if (Shape == NavAreaShape.Path && Path != null)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var s in Path.Samples)
            {
                min = Vector2.Min(min, new Vector2(s.X, s.Z));
                max = Vector2.Max(max, new Vector2(s.X, s.Z));
            }
            var half = new Vector2(Size.X * 0.5f);
            return (min - half, max + half);
        }
        var r = new Vector2(Size.X, Size.Z).Length() * 0.5f * MathF.Max(Transform.LossyScale.X, Transform.LossyScale.Z);
        var c = new Vector2(Transform.Position.X, Transform.Position.Z);
        return (c - new Vector2(r), c + new Vector2(r));
    }
}
