using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>Items flying to the item counters.</summary>
public sealed class UIItemCollect : Component
{
    /// <summary>A hidden full-screen layer for the flying icons.</summary>
    public static UIItemCollect Build(SceneObject parent)
    {
        var layer = Stretch(parent, "UIItemCollect");
        var collect = layer.AddComponent<UIItemCollect>();
        layer.SceneObject.SetActive(false);
        return collect;
    }

    /// <summary>Flies <paramref name="amount"/> items, <paramref name="itemValue"/> an icon, to their counter, then runs <paramref name="onComplete"/>.</summary>
    public void Collect(ItemType type, int amount, int itemValue, Action onComplete)
    {
        // until the icons fly, the items are credited at once
        GameplayUI.Instance.AddItem(type, amount);
        onComplete();
    }
}
