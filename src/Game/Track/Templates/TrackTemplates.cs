using System.Numerics;
using Zelk;

namespace PetDash.Game.Track.Templates;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Pools;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>
/// The pooled objects of the run: bullets, pick-ups and the coin shown while paying, in "Objects"; the
/// effects, in "Fx". Each is preloaded to what steady running keeps alive at once, so a run spawns nothing new.
/// The model files must be registered with the world's resources first.
/// </summary>
public static class TrackTemplates
{
    public const string ImpactItemPrefix = "FX_Impact";
    public const string Fx_PetDead = "Fx_PetDead";
    public const string FX_PetAppear = "FX_PetAppear";
    public const string FX_ImpactCoin = "FX_ImpactCoin";

    // Shots every 0.1 s live up to 2 s; bursts of up to 9 per gate, two gates side by side, copies in flight
    // while spending; one paid coin a frame for its 0.8 s flight.
    private const int Bullets = 24, Coins = 24, ItemsPerKind = 20, PaidCoins = 56;
    private const int BulletImpacts = 36, PickupImpacts = 16, Deaths = 4, Appears = 2;

    private static readonly Dictionary<ItemType, Colour[]> impactColours = new()
    {
        [ItemType.Candy] = new[] { Colour.FromHex("#FF4FA0"), Colour.FromHex("#FFD1E8"), Colour.White },
        [ItemType.Mushroom] = new[] { Colour.FromHex("#FF3B3B"), Colour.FromHex("#FFF4DC"), Colour.FromHex("#FF9A7A") },
        [ItemType.Egg] = new[] { Colour.FromHex("#FFF1C9"), Colour.FromHex("#7FD6FF"), Colour.White },
    };

    public static void Register(World world)
    {
        var objects = world.Pools.Get(ZelkPoolManager.ObjectsPool);
        Add(objects, RunBullet(), Bullets);
        foreach (var type in Enum.GetValues<ItemType>())
        {
            var item = new SceneObject(ItemTypeNames.Of(type));
            TrackPickups.Item(item, type);
            Add(objects, item, ItemsPerKind);
        }
        var coin = new SceneObject("Coin");
        TrackPickups.Coin(coin);
        Add(objects, coin, Coins);
        var paid = new SceneObject("CoinMovingItem");
        TrackPickups.CoinVisual(paid);
        Add(objects, paid, PaidCoins);

        var fx = world.Pools.Get(ZelkPoolManager.FxPool);
        Add(fx, Effect(ZelkPoolManager.Fx_RunBulletImpact, "BulletImpact"), BulletImpacts);
        Add(fx, Effect(Fx_PetDead, "PetDead"), Deaths);
        Add(fx, Effect(FX_PetAppear, "PetAppear"), Appears);
        Add(fx, Effect(FX_ImpactCoin, "CoinCollect"), PickupImpacts);
        foreach (var (type, colours) in impactColours) Add(fx, Effect(ImpactItemPrefix + type, "ItemCollect", colours), PickupImpacts);
        Add(fx, Effect(ZelkPoolManager.Fx_ItemCollect, "ItemCollect"), PickupImpacts);
    }

    private static void Add(ObjectPool pool, SceneObject template, int preload)
    {
        pool.AddTemplate(template);
        pool.Preload(template.Name, preload);
    }

    /// <summary>A small glowing capsule flying along its forward axis; no gravity, so it flies straight.</summary>
    private static SceneObject RunBullet()
    {
        var o = new SceneObject(ZelkPoolManager.Object_RunBullet) { Tag = Tags.BULLET };
        o.AddComponent(new RigidBody { UseGravity = false });
        TriggerVolume.Sphere(o, 0.2f);
        o.AddComponent<RunBullet>();
        TrackLooks.Glow(o, "Shell", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.22f, 0.6f, 0.22f), TrackLooks.Bullet, new Vector3(90, 0, 0));
        TrackLooks.Glow(o, "Core", PrimitiveShape.Sphere, new Vector3(0, 0, 0.12f), new Vector3(0.16f), TrackLooks.White);
        return o;
    }

    /// <summary>An effect object that bursts each time the pool hands it out.</summary>
    private static SceneObject Effect(string name, string preset, Colour[]? colours = null)
    {
        var o = new SceneObject(name);
        var effect = new ParticleEffect { PresetName = preset, ColourOverride = colours };
        o.AddComponent(effect);
        o.AddComponent(new PooledEffect { Effect = effect });
        return o;
    }
}
