/*
 * Launches a turret's rocket with an impulse; on touching the player it deals one damage, tells
 * its gun if it has one, and switches itself off.
 */
using System.Numerics;

namespace PetDash.Game.Track;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Game.Player;

/// <summary>A turret's rocket: knocks the running player it touches.</summary>
public sealed class RocketBullet : Component, IInteract
{
    public RigidBody rib = null!;
    public GunRocket? gun;

    protected override void OnCreate() => rib = GetComponent<RigidBody>()!;

    public void Shoot(Vector3 force)
    {
        // The impulse adds to the current velocity, so speed from an earlier flight is cleared
        // first.
        rib.Velocity = Vector3.Zero;
        if (force.LengthSquared() > 0) Transform.Rotation = Rotation.LookRotation(force);
        rib.AddForce(force, ForceMode.Impulse);
    }

    public void Interact(Player player)
    {
        player.TakeDamage(1);
        gun?.Knocked(player);
        SceneObject.SetActive(false);
    }
}
