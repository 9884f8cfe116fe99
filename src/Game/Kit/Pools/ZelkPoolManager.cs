using System.Runtime.CompilerServices;

namespace Zelk;

using PetDash.Engine.Pools;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Game.Data;
using PetDash.Game.Track.Templates;

/// <summary>The game's two pools: "Fx" for effects that return by themselves, "Objects" for run-track objects.</summary>
public static class ZelkPoolManager
{
    public const string Fx_RunBulletImpact = "Fx_RunBulletImpact";
    public const string Fx_ItemCollect = "FX_ItemCollect";
    public const string Object_RunBullet = "RunBullet";
    public const string FxPool = "Fx";
    public const string ObjectsPool = "Objects";

    /// <summary>The effect name last built by <see cref="SpawnImpactItem"/> or <see cref="SpawnImpactCoin"/>.</summary>
    public static string itemFxName = "";

    // Effects built for the pool return themselves; anything else gets one despawner per instance.
    private static readonly ConditionalWeakTable<SceneObject, PoolReturn> returns = new();

    /// <summary>Spawns an effect and returns it to its pool <paramref name="autoDeactiveTime"/> real seconds later.</summary>
    public static Transform SpawnFx(string fxName, float autoDeactiveTime)
    {
        var world = World.Current;
        var pool = world.Pools.Get(FxPool);
        var fx = Take(pool, fxName);
        var effect = fx.GetComponent<PooledEffect>();
        if (effect != null)
        {
            effect.ReturnAfter(pool, autoDeactiveTime);
            return fx.Transform;
        }
        ReturnAfter(pool, fx, autoDeactiveTime);
        return fx.Transform;
    }

    private static void ReturnAfter(ObjectPool pool, SceneObject o, float realSeconds)
    {
        var back = returns.GetValue(o, static x => new PoolReturn(x));
        back.Pool = pool;
        back.Pending.Cancel();
        back.Pending = World.Current.Sequences.Delay(null, realSeconds, back.Run, realTime: true);
    }

    /// <summary>
    /// Hands out an instance, cancelling a return still timed for its earlier hand-out: that one went back
    /// early, and its timer must not take the new hand-out away.
    /// </summary>
    private static SceneObject Take(ObjectPool pool, string name)
    {
        var o = pool.Spawn(name);
        if (returns.TryGetValue(o, out var back)) back.Pending.Cancel();
        return o;
    }

    public static Transform SpawnObject(string objectName) => Take(World.Current.Pools.Get(ObjectsPool), objectName).Transform;

    public static void DeSpawnObject(Transform t) => World.Current.Pools.Get(ObjectsPool).Despawn(t.SceneObject);

    /// <summary>Returns a run-track object <paramref name="realSeconds"/> later (ignored if it is no longer handed out by then).</summary>
    public static void DeSpawnObject(Transform t, float realSeconds) => ReturnAfter(World.Current.Pools.Get(ObjectsPool), t.SceneObject, realSeconds);

    // The names are joined once, so a pick-up builds no string.
    private static readonly string[] impactNames = Enum.GetValues<ItemType>().Select(t => "FX_Impact" + t).ToArray();

    /// <summary>The impact effect of an item kind ("FX_Impact" + its name).</summary>
    public static Transform SpawnImpactItem(ItemType type, float autoDeactiveTime)
    {
        var i = (int)type;
        itemFxName = i >= 0 && i < impactNames.Length ? impactNames[i] : "FX_Impact" + type;
        return SpawnFx(itemFxName, autoDeactiveTime);
    }

    public static Transform SpawnImpactCoin(float autoDeactiveTime)
    {
        itemFxName = "FX_ImpactCoin";
        return SpawnFx(itemFxName, autoDeactiveTime);
    }

    private sealed class PoolReturn
    {
        private readonly SceneObject fx;

        public PoolReturn(SceneObject fx)
        {
            this.fx = fx;
            Run = Return;
        }

        public ObjectPool Pool = null!;
        public DelayHandle Pending;
        public readonly Action Run;

        // The pool skips an instance that was destroyed meanwhile.
        private void Return() => Pool.Despawn(fx);
    }
}
