/*
 * Returns each bullet that enters to its pool, shows an impact where it struck and raises OnHit,
 * on which Gate lowers its health.
 */
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;

/// <summary>The bullet-catching volume of a gate.</summary>
public sealed class GateHit : Component
{
    public event Action? OnHit;

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.SceneObject.CompareTag(Tags.BULLET)) return;
        // Read before the bullet goes back to its pool.
        var at = other.Transform.Position;
        ZelkPoolManager.DeSpawnObject(other.Transform);
        ZelkPoolManager.SpawnFx(ZelkPoolManager.Fx_RunBulletImpact, 3).Position = at;
        OnHit?.Invoke();
    }
}
