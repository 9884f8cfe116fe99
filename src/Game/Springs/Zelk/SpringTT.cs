using System.Numerics;

namespace Zelk;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Swings the object about <see cref="normal"/>: it looks along <see cref="hiDirection"/> turned by the angle
/// between <see cref="GenericSpring{T}.minPos"/> and <see cref="GenericSpring{T}.maxPos"/> (degrees).
/// </summary>
public sealed class SpringTT : GenericSpring<float>
{
    public Vector3 hiDirection = Vector3.UnitZ;

    /// <summary>The axis of the swing: up.</summary>
    public readonly Vector3 normal = Vector3.UnitY;

    public override void OnValueChangeApply(float t)
    {
        var angle = minPos + (maxPos - minPos) * t;
        Transform.LocalRotation = Rotation.AngleAxis(angle, normal) * Rotation.LookRotation(hiDirection, normal);
    }
}
