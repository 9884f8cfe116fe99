using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;

/// <summary>The bullet the running player fires; it returns itself to its pool if it hits nothing in time.</summary>
public sealed class RunBullet : Component
{
    public RigidBody Rib = null!;
    private double returnAt = double.MaxValue;

    protected override void OnCreate() => Rib = GetComponent<RigidBody>()!;

    public void Shoot(Vector3 force)
    {
        if (force.LengthSquared() > 0) Transform.Rotation = Rotation.LookRotation(force);
        Rib.AddForce(force, ForceMode.Impulse);
    }

    /// <summary>Schedules the return after real seconds without a closure per shot.</summary>
    public void ReturnAfter(float seconds) => returnAt = World.Time.RealTimePrecise + seconds;

    protected override void OnFrame()
    {
        if (World.Time.RealTimePrecise < returnAt) return;
        returnAt = double.MaxValue;
        // The pool ignores a bullet a gate has already taken back.
        ZelkPoolManager.DeSpawnObject(Transform);
    }
}
