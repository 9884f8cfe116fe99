namespace PetDash.Game.Track.Templates;

using PetDash.Engine.Pools;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// Plays a pooled effect each time it is handed out, once the spawner has placed it: spawners set the position
/// after taking the object from the pool, and particles start where the effect is when it plays.
/// </summary>
public sealed class PooledEffect : Component
{
    public ParticleEffect Effect = null!;
    private bool pending;
    private ObjectPool? returnPool;
    private double returnAt = double.MaxValue;

    /// <summary>Goes back to <paramref name="pool"/> after real seconds, without a closure per hand-out.</summary>
    public void ReturnAfter(ObjectPool pool, float seconds)
    {
        returnPool = pool;
        returnAt = World.Time.RealTimePrecise + seconds;
    }

    protected override void OnEnable() => pending = true;

    protected override void OnDisable() => returnAt = double.MaxValue;

    protected override void OnAfterFrame()
    {
        if (pending)
        {
            pending = false;
            Effect.Play();
        }
        if (World.Time.RealTimePrecise < returnAt) return;
        returnAt = double.MaxValue;
        returnPool?.Despawn(SceneObject);
    }
}
