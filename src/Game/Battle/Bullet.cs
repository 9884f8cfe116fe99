using System.Numerics;

namespace PetDash.Game.Battle;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The special attack's projectile. It flies at a point until it enters a unit of the other side, bursts
/// and goes back to its unit's pool: a fight reuses the same few projectiles instead of cloning one per shot.
/// </summary>
public sealed class Bullet : Component
{
    public RigidBody rib = null!;
    public SceneObject model = null!;
    public ParticleEffect muzzleFx = null!;
    public ParticleEffect impactFx = null!;
    public bool touchedEnemy;
    private BulletShot? shot;

    public Team Team { get; private set; }

    /// <summary>True while out of its pool: shown and not yet landed.</summary>
    public bool InFlight => SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        muzzleFx.SceneObject.SetActive(false);
        impactFx.SceneObject.SetActive(false);
        model.SetActive(false);
    }

    /// <summary>Back under the projectile, ready for another shot (the impact of the last one may have left it in the world).</summary>
    public void Rearm()
    {
        if (impactFx.Transform.Parent != Transform) impactFx.Transform.SetParent(Transform, keepWorldPose: false);
        impactFx.Transform.LocalPosition = Vector3.Zero;
        rib.IsKinematic = true;
        rib.Velocity = Vector3.Zero;
    }

    /// <summary>Flies at <paramref name="endPosition"/> until it enters a unit of the other side, then bursts and calls <paramref name="complete"/>.</summary>
    public IEnumerator<Wait> IE_Shoot(Team team, Vector3 endPosition, float speed, Action complete)
    {
        shot ??= new BulletShot(this);
        return (shot.Busy ? new BulletShot(this) : shot).Begin(team, endPosition, speed, complete);
    }

    internal void Launch(Team team, Vector3 endPosition, float speed)
    {
        var direction = Mathx.NormalizeSafe(endPosition - Transform.Position);
        if (direction != Vector3.Zero) Transform.Rotation = Rotation.LookRotation(direction);
        touchedEnemy = false;
        Team = team;
        muzzleFx.SceneObject.SetActive(false);
        model.SetActive(true);
        rib.IsKinematic = false;
        rib.AddForce(direction * speed, ForceMode.Impulse);
    }

    /// <summary>The burst stays in the world where the projectile landed; the projectile goes back to its pool.</summary>
    internal void Land()
    {
        impactFx.Transform.SetParent(null);
        impactFx.SceneObject.SetActive(true);
        impactFx.Play();
        model.SetActive(false);
        rib.IsKinematic = true;
        rib.Velocity = Vector3.Zero;
    }

    internal void Recycle() => SceneObject.SetActive(false);

    /// <summary>The muzzle flash, for an animation event.</summary>
    public void ActiveMuzzleFx()
    {
        muzzleFx.SceneObject.SetActive(true);
        muzzleFx.Play();
    }

    protected override void OnTriggerEnter(Component other)
    {
        var unit = other.GetComponent<BattleUnit>();
        if (unit != null && unit.Team != Team) touchedEnemy = true;
    }
}
