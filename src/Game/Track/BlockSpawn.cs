/*
 * Throws pooled objects out of an opened gate. SpawnItem and SpawnCoin decide what comes and how
 * many, and both pass each object to MovingItemToPlayer, which places it and flies it to a random
 * point ahead. The homing is left to the item's own MovingToPlayerNowCall, run when that flight
 * ends.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Data;

/// <summary>The burst out of an opened gate: its items, or a handful of coins, fly out then home in on the player.</summary>
public sealed class BlockSpawn : Component
{
    public ItemBlock block = ItemBlock.CreateDefaultBlock();

    public void SpawnItem()
    {
        for (var i = 0; i < block.items.Length; i++)
            for (var n = 0; n < block.numbers[i]; n++)
                MovingItemToPlayer(ZelkPoolManager.SpawnObject(ItemTypeNames.Of(block.items[i])).SceneObject.GetComponent<ValueItem>()!);
    }

    public void SpawnCoin()
    {
        var n = World.Random.Range(5, 10);
        for (var i = 0; i < n; i++) MovingItemToPlayer(ZelkPoolManager.SpawnObject("Coin").SceneObject.GetComponent<ValueItem>()!);
    }

    public void MovingItemToPlayer(ValueItem item)
    {
        var r = World.Random;
        var t = item.Transform;
        t.Position = Transform.Position + Vector3.UnitY;
        t.EulerAngles = new Vector3(r.Range(0, 360), r.Range(0, 360), r.Range(0, 360));
        var target = Transform.Position + Transform.Forward * 2 + Vector3.UnitY * 4 + r.InsideUnitSphere * 2;
        // A pooled object may still carry tweens from its last use, so they are stopped before its
        // scale is reset and the new flight begins.
        World.Tweens.Kill(item.SceneObject);
        t.LocalScale = Vector3.One;
        // Distance divided by 10 gives each item the same speed: 5 units take 0.5 seconds.
        t.MoveTo(target, Vector3.Distance(t.Position, target) / 10f).SetEase(Ease.Linear).OnComplete(item.MovingToPlayerNowCall);
    }
}
