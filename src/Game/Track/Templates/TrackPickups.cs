using System.Numerics;
using Zelk;

namespace PetDash.Game.Track.Templates;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>
/// Puts together the pick-ups of the run: an item or a coin is a trigger volume with a kinematic body and its
/// component on one object (the collectors look for them there), and its model on a child container.
/// </summary>
public static class TrackPickups
{
    /// <summary>Pick-up volumes reach well into a runner's capsule as it passes through the row.</summary>
    public const float Radius = 0.55f;
    public static readonly Vector3 VolumeCenter = new(0, 0.6f, 0);

    /// <summary>Models drawn larger than life, so pick-ups read at running speed.</summary>
    public const float ItemScale = 1.45f, CoinScale = 1.3f;

    public static Item Item(SceneObject o, ItemType type)
    {
        var item = new Item { Type = type };
        Dress(o, item, type.ToString(), "Idle", ItemScale);
        return item;
    }

    /// <summary>A coin; its own code bobs and spins the container, so the model stays in its rest pose.</summary>
    public static Coin Coin(SceneObject o)
    {
        var coin = new Coin();
        Dress(o, coin, "Coin", "", CoinScale);
        return coin;
    }

    /// <summary>A coin for show only (paid into buildings): no volume, no body.</summary>
    public static void CoinVisual(SceneObject o) => Container(o, "CoinMovingItem", "Spin", 1);

    private static void Dress(SceneObject o, ValueItem value, string model, string clip, float scale)
    {
        o.Layer = Layers.ITEM;
        o.AddComponent(new RigidBody { IsKinematic = true });
        TriggerVolume.Sphere(o, Radius, VolumeCenter);
        value.container = Container(o, model, clip, scale);
        o.AddComponent(value);
    }

    private static Transform Container(SceneObject o, string model, string clip, float scale)
    {
        var container = o.CreateChild("container");
        container.Transform.LocalScale = new Vector3(scale);
        container.AddComponent(new ModelSlot { Path = model, Clip = clip });
        return container.Transform;
    }
}
