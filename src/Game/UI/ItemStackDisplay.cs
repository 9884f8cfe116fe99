using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;

/// <summary>The carried-item counters: each shows the count of its kind and pulses when it changes.</summary>
public sealed class ItemStackDisplay : Component
{
    public readonly Dictionary<ItemType, UIItem> uiItemDic = new();
    public ItemStack? itemStack;
    public List<UIItem> uiItems = new();
    private static readonly ItemType[] kinds = { ItemType.Candy, ItemType.Mushroom, ItemType.Egg };
    private static readonly string[] icons = { "candy", "mushroom", "egg" };

    /// <summary>The bar at the top with one counter per kind; it drops in and its counters pop one by one.</summary>
    public static ItemStackDisplay Build(SceneObject parent)
    {
        // Three counters and their margins; the left edge stays beside the coin counter, the right one short of
        // the settings button.
        const float width = 12 + 3 * UIItem.Width + 2 * UIItem.Gap + 4;
        const float leftEdge = 36 - 504 / 2;
        var bar = Rect(parent, "ItemStackDisplay", Top, new Vector2(width, 96), new Vector2(leftEdge + width / 2, -44));
        Panel(bar, Dim, 48).Shadow = false;
        TweenAnimation.Slide(bar, new Vector2(0, 240), UITransitionManager.Items);
        var display = bar.AddComponent<ItemStackDisplay>();
        for (var i = 0; i < kinds.Length; i++) UIItem.Build(bar.SceneObject, kinds[i], icons[i], i);
        return display;
    }

    protected override void OnStart()
    {
        uiItems.Clear();
        SceneObject.GetComponentsInChildren(uiItems, includeInactive: true);
        foreach (var i in uiItems) uiItemDic[i.type] = i;
        // The display can stand without a run (a scene of its own); it then only shows the saved items.
        itemStack = Gameplay.Instance?.Player.ItemStack;
        if (itemStack != null)
        {
            itemStack.OnItemCollect += OnItemCollected;
            itemStack.OnItemSpent += OnItemSpent;
        }
        DisplayPlayerItem();
    }

    protected override void OnDestroy()
    {
        if (itemStack == null) return;
        itemStack.OnItemCollect -= OnItemCollected;
        itemStack.OnItemSpent -= OnItemSpent;
    }

    private void OnItemCollected(Item item)
    {
        DisplayPlayerItem();
        CheckUIAnimation(item);
    }

    public void OnItemSpent(Item item)
    {
        DisplayPlayerItem();
        CheckUIAnimation(item);
    }

    public void DisplayPlayerItem()
    {
        var block = ItemStack.Carried;
        foreach (var i in uiItems) i.Display(block.GetItemCount(i.type));
    }

    public void RequetScaleAnimation(ItemType type)
    {
        if (uiItemDic.TryGetValue(type, out var ui)) ui.ScaleAnimation();
    }

    private void CheckUIAnimation(Item item)
    {
        foreach (var i in uiItems)
            if (i.type == item.Type) i.ScaleAnimation();
    }
}
