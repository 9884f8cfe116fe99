/*
 * Runs one shot as numbered steps: Begin stores the target and restarts, step 0 launches the
 * bullet and waits for a touch, step 1 lands it and ends the routine. The touch check is built
 * once in the constructor, so a reused shot needs no new delegate.
 */
using System.Numerics;

namespace PetDash.Game.Battle;

using PetDash.Engine.Sequences;

/// <summary>One flight of a projectile: launched, flying until it touches an enemy unit, landed.</summary>
internal sealed class BulletShot : ReusableRoutine
{
    private readonly Bullet bullet;
    private readonly Func<bool> touched;
    private Team team;
    private Vector3 endPosition;
    private float speed;
    private Action complete = null!;

    public BulletShot(Bullet bullet)
    {
        this.bullet = bullet;
        touched = () => bullet.touchedEnemy;
    }

    public BulletShot Begin(Team team, Vector3 endPosition, float speed, Action complete)
    {
        this.team = team;
        this.endPosition = endPosition;
        this.speed = speed;
        this.complete = complete;
        Restart();
        return this;
    }

    protected override bool Step(int index, out Wait wait)
    {
        wait = Wait.Until(touched);
        if (index == 0)
        {
            bullet.Launch(team, endPosition, speed);
            return true;
        }
        if (index == 1)
        {
            // Land detaches the burst before Recycle deactivates the bullet, which would otherwise
            // hide the burst with it. The complete callback runs in between, while InFlight is
            // still true.
            bullet.Land();
            complete();
            bullet.Recycle();
        }
        return false;
    }
}
