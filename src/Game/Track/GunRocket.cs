using System.Numerics;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Game.Player;

/// <summary>A turret beside the track that fires its one rocket across the road at a steady rate.</summary>
public sealed class GunRocket : Component
{
    public event Action? OnShoot;
    public RocketBullet rocketBullet = null!;
    public Transform spawnPoint = null!;
    public Transform? muzzle;
    public float Force = 10;
    public float delay;
    public float shotRate = 2;

    /// <summary>The runner this turret last knocked back, until it has run past the turret's line.</summary>
    private Player? knocked;

    protected override void OnCreate()
    {
        rocketBullet.gun = this;
        rocketBullet.SceneObject.SetActive(false);
    }

    protected override void OnStart() => StartSequence(IE_Fire());

    private IEnumerator<Wait> IE_Fire()
    {
        // A zero wait would still cost a frame and put every shot one frame late.
        if (delay > 0) yield return Wait.ForSeconds(delay);
        while (true)
        {
            yield return Wait.ForSeconds(shotRate);
            if (!HoldsFire()) Shoot();
        }
    }

    public void Knocked(Player player) => knocked = player;

    /// <summary>
    /// A knocked runner is back at the line just as the next rocket crosses it (the knock-back and the run back
    /// take about one shot's time), so it could be pinned here for good; the turret waits for it to pass.
    /// </summary>
    private bool HoldsFire()
    {
        if (knocked == null) return false;
        if (Vector3.Dot(knocked.Transform.Position - Transform.Position, knocked.RunDirection) < 0) return true;
        knocked = null;
        return false;
    }

    public void Shoot()
    {
        if (muzzle != null)
        {
            World.Tweens.Kill(muzzle);
            muzzle.LocalScale = System.Numerics.Vector3.One;
            muzzle.PunchScale(new System.Numerics.Vector3(0.3f), 0.3f).SetTarget(muzzle);
        }
        rocketBullet.SceneObject.SetActive(true);
        rocketBullet.Transform.Position = spawnPoint.Position;
        rocketBullet.Shoot(spawnPoint.Forward * Force);
        OnShoot?.Invoke();
    }
}
