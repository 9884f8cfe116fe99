using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Buildings;
using PetDash.Game.Data;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The player's carried items. The counts live in the profile's current block, so every pick-up is progress
/// at once; the stack only shows items arriving and leaving.
/// </summary>
public sealed class ItemStack : Component
{
    public event Action<Item>? OnItemCollect;
    public event Action<Item>? OnItemSpent;
    public IItemReceive? receive;
    public float lastSpentTime = float.NegativeInfinity;

    public ItemBlock block => Carried;

    /// <summary>The profile's carried items (made in the standard layout if the save had none).</summary>
    public static ItemBlock Carried => Profile.Instance.UserData.CurrentBlock ??= ItemBlock.CreateDefaultBlock();
    public static float spawnRate => GameSetting.Instance.SpentRate;

    public void Collect(Item item)
    {
        block.AddItem(item.Type, 1);
        OnItemCollect?.Invoke(item);
        item.HideCollected();
    }

    public void FlyCollect(Item item)
    {
        item.Transform.SetParent(Transform);
        var duration = Vector3.Distance(item.Transform.Position, Transform.Position) / 30f;
        item.Transform.JumpLocalTo(Vector3.Zero, 3, 1, duration).OnComplete(() =>
        {
            item.HideCollected();
            block.AddItem(item.Type, 1);
        });
    }

    /// <summary>
    /// One copy flies from the stack to a point near <paramref name="receiveItemPoint"/>, standing for the units of
    /// <paramref name="data"/>; <paramref name="landed"/> runs when it arrives. No count changes here: the house takes
    /// the units off the carried items and off the pet's requirement itself. The receiver returns the copy with
    /// <see cref="ReturnSpent"/>. A cached landing delegate keeps a feeding pass free of allocations.
    /// </summary>
    public Item LaunchSpent(Vector3 receiveItemPoint, PetupgradeHouse.ItemSpentData data, Action landed)
    {
        var copy = SpawnCopy(data.Type);
        copy.SpentNumber = data.Number;
        OnItemSpent?.Invoke(copy);
        StartSpin(copy.Transform);
        copy.Transform.JumpTo(receiveItemPoint + World.Random.InsideUnitSphere * 0.5f, 2.5f, 1, GameSetting.Instance.SpentJumpDuration)
            .SetEase(Ease.InSine)
            .OnComplete(landed);
        return copy;
    }

    /// <summary>A landed copy goes back to its pool, its spin with it.</summary>
    public void ReturnSpent(Item copy) => Return(copy);

    /// <summary>The general spend: at most one copy of each kind per interval, kinds in the block's order.</summary>
    public void TrySpent(IItemReceive receiver, int maxSpentNumber)
    {
        receive = receiver;
        var b = block;
        var spent = false;
        for (var i = 0; i < b.items.Length; i++)
        {
            var kind = b.items[i];
            if (b.numbers[i] <= 0 || !receiver.CanRevieItem(kind, maxSpentNumber, out var spentNumber)) continue;
            if (!spent && World.Time.Time < lastSpentTime + spawnRate) return;
            spent = true;
            var copy = SpawnCopy(kind);
            copy.SpentNumber = spentNumber;
            b.numbers[i] -= spentNumber;
            OnItemSpent?.Invoke(copy);
            receiver.StartSpentItem(kind, spentNumber);
            StartSpin(copy.Transform);
            copy.Transform.JumpTo(receiver.ReceiveItemPoint.Position + World.Random.InsideUnitSphere * 0.5f, 2.5f, 1, GameSetting.Instance.SpentJumpDuration)
                .SetEase(Ease.InSine)
                .OnComplete(() =>
                {
                    Return(copy);
                    receiver.ReceiveItem(kind, copy.SpentNumber);
                });
        }
        if (spent) lastSpentTime = World.Time.Time;
    }

    private Item SpawnCopy(ItemType type)
    {
        var t = ZelkPoolManager.SpawnObject(ItemTypeNames.Of(type));
        var item = t.SceneObject.GetComponent<Item>()!;
        item.DisalbeCollision();
        t.Position = Transform.Position;
        return item;
    }

    private void StartSpin(Transform t)
    {
        t.LocalScale = Vector3.Zero;
        var r = World.Random;
        t.RotateLocalEulerTo(new Vector3(r.Value * 360, r.Value * 360, r.Value * 360), 5f).SetRelative().SetLoops(-1, LoopType.Incremental);
        t.ScaleTo(1f, 0.2f);
    }

    private void Return(Item copy)
    {
        World.Tweens.Kill(copy.SceneObject);
        ZelkPoolManager.DeSpawnObject(copy.Transform);
    }
}
