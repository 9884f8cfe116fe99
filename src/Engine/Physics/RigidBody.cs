using System.Numerics;

namespace PetDash.Engine.Physics;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A simple body moved by the physics step: velocity, spin, gravity, drag and forces, resting and sliding
/// on the world's ground plane. A kinematic body is left where game code puts it. The trigger volumes on
/// the same object travel with it and sweep the path of each step, so a fast body does not skip thin
/// volumes.
/// </summary>
public sealed class RigidBody : Component
{
    private const float RestSpeed = 0.5f;

    public bool IsKinematic;
    public float Mass = 1f;

    /// <summary>Metres per second, world space.</summary>
    public Vector3 Velocity;

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity;

    public bool UseGravity = true;

    /// <summary>Linear and angular damping, per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;

    /// <summary>Share of the falling speed kept when bouncing off the ground.</summary>
    public float Bounciness = 0.2f;

    /// <summary>Ground friction: horizontal speed lost per unit of speed the ground pushes back.</summary>
    public float Friction = 0.5f;

    private Vector3 force;

    internal int Index = -1;

    /// <summary>How far the last physics step moved the body by its own velocity.</summary>
    internal Vector3 StepDisplacement;

    /// <summary>True while the body touches the ground plane.</summary>
    public bool Grounded { get; private set; }

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        if (mode == ForceMode.Impulse) Velocity += f / SafeMass;
        else force += f;
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>, weaker with distance and not at all beyond
    /// <paramref name="radius"/> (0 reaches everywhere at full strength). The push is aimed from a point
    /// <paramref name="upwardsModifier"/> below the blast, so a larger value throws bodies higher.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        var at = Transform.Position;
        var distance = Vector3.Distance(at, position);
        if (radius > 0 && distance > radius) return;
        var falloff = radius > 0 ? 1f - distance / radius : 1f;
        var dir = Mathx.NormalizeSafe(at - (position - Vector3.UnitY * upwardsModifier));
        if (dir == Vector3.Zero) dir = Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    private float SafeMass => Mass > 1e-6f ? Mass : 1e-6f;

    internal void Integrate(float dt, PhysicsWorld physics, float bottom)
    {
        StepDisplacement = Vector3.Zero;
        Grounded = false;
        if (IsKinematic)
        {
            force = Vector3.Zero;
            return;
        }
        var t = Transform;
        var v = Velocity + force / SafeMass * dt;
        force = Vector3.Zero;
        if (UseGravity) v += physics.Gravity * dt;
        if (Drag > 0) v /= 1f + Drag * dt;
        var w = AngularVelocity;
        if (AngularDrag > 0) w /= 1f + AngularDrag * dt;
        var start = t.Position;
        var pos = start + v * dt;
        if (physics.GroundEnabled && pos.Y - bottom <= physics.GroundHeight)
        {
            pos.Y = physics.GroundHeight + bottom;
            Grounded = true;
            if (v.Y < 0) Land(ref v, ref w, -v.Y, bottom);
        }
        Velocity = v;
        AngularVelocity = w;
        t.Position = pos;
        var spin = w.Length();
        if (spin > 1e-6f) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * t.Rotation);
        StepDisplacement = pos - start;
    }

    /// <summary>The ground takes <paramref name="push"/> of the downward speed: bounce, and friction in proportion.</summary>
    private void Land(ref Vector3 v, ref Vector3 w, float push, float bottom)
    {
        v.Y = push > RestSpeed ? push * Bounciness : 0;
        var slide = new Vector2(v.X, v.Z);
        var speed = slide.Length();
        var loss = Friction * push;
        slide = speed > loss ? slide * ((speed - loss) / speed) : Vector2.Zero;
        v.X = slide.X;
        v.Z = slide.Y;
        var spin = w.Length();
        var spinLoss = loss / MathF.Max(bottom, 0.1f);
        w = spin > spinLoss ? w * ((spin - spinLoss) / spin) : Vector3.Zero;
    }
}
