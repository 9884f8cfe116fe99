using PetDash.Engine;

namespace PetDash.Game;

/// <summary>
/// Plays a pooled effect each time it is handed out, once the spawner has placed it: spawners set the position
/// after taking the object from the pool, and particles start where the effect is when it plays.
/// </summary>
public sealed class PooledEffect : Component
{
    public ParticleEffect Effect = null!;
    private bool pending;

    protected override void OnEnable() => pending = true;

    protected override void OnAfterFrame()
    {
        if (!pending) return;
        pending = false;
        Effect.Play();
    }
}
