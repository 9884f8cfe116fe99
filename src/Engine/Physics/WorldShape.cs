using System.Numerics;

namespace PetDash.Engine.Physics;
/// <summary>
/// A volume in world space: a box (centre, rotation, half extents) or a rounded segment (a sphere is a
/// segment of zero length), with its bounds and the radius of the largest sphere it holds.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public Vector3 A, B;
    public float Radius;
    public Vector3 Min, Max;
    public float InnerRadius;

    public static WorldShape Of(TriggerVolume v)
    {
        var t = v.Transform;
        var rot = t.Rotation;
        var s = Vector3.Abs(t.LossyScale);
        // Most volumes sit on their object's origin, which a root reads without building its matrix.
        var center = v.Center == Vector3.Zero ? t.Position : t.TransformPoint(v.Center);
        var shape = new WorldShape { Center = center, Rotation = rot };
        switch (v.Shape)
        {
            case VolumeShape.Box:
                shape.IsBox = true;
                shape.HalfExtents = Vector3.Abs(v.Size) * s * 0.5f;
                shape.InnerRadius = MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z));
                var m = Matrix4x4.CreateFromQuaternion(rot);
                var h = shape.HalfExtents;
                var reach = new Vector3(
                    MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                    MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                    MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
                shape.Min = shape.Center - reach;
                shape.Max = shape.Center + reach;
                return shape;
            case VolumeShape.Capsule:
                shape.Radius = MathF.Abs(v.Radius) * MathF.Max(s.X, s.Z);
                var half = MathF.Max(MathF.Abs(v.Height) * s.Y * 0.5f - shape.Radius, 0f);
                var axis = Vector3.Transform(Vector3.UnitY, rot) * half;
                shape.A = shape.Center - axis;
                shape.B = shape.Center + axis;
                break;
            default:
                shape.Radius = MathF.Abs(v.Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
                shape.A = shape.B = shape.Center;
                break;
        }
        shape.InnerRadius = shape.Radius;
        var r = new Vector3(shape.Radius);
        shape.Min = Vector3.Min(shape.A, shape.B) - r;
        shape.Max = Vector3.Max(shape.A, shape.B) + r;
        return shape;
    }

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;
}
