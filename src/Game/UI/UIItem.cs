using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>One carried-item counter.</summary>
public sealed class UIItem : Component
{
    /// <summary>Wide enough for the icon and four digits ("9999"; larger counts are shortened to "10K" and so on).</summary>
    public const float Width = 184;

    /// <summary>The gap between two counters.</summary>
    public const float Gap = 2;

    public ItemType type;
    public UiText text = null!;
    public Transform content = null!;
    private TweenHandle tween;
    private int shown = -1;

    /// <summary>The <paramref name="index"/>th counter of the bar: its icon and number, popping in after the bar.</summary>
    public static UIItem Build(SceneObject bar, ItemType type, string icon, int index)
    {
        var slot = Rect(bar, type + " Counter", Left, new Vector2(Width, 96), new Vector2(12 + index * (Width + Gap), 0));
        var content = Stretch(slot.SceneObject, "Content");
        Icon(content.SceneObject, icon, Left, new Vector2(36, 0), 72);
        var item = slot.AddComponent<UIItem>();
        item.type = type;
        item.content = content.Transform;
        item.text = Label(content.SceneObject, "0", 46, UiTextAlignment.MiddleLeft, new Vector2(74, 4));
        TweenAnimation.Pop(slot, 0.18f + 0.08f * index, UITransitionManager.Items);
        return item;
    }

    protected override void OnStart() => tween = content.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).SetKeepAlive().Handle;

    /// <summary>Writes the number; the text is only rebuilt when it changes.</summary>
    public void Display(int number)
    {
        if (number == shown) return;
        shown = number;
        text.Text = CountText.Short(number);
    }

    public void ScaleAnimation()
    {
        if (tween.IsAlive) tween.Restart();
        else content.LocalScale = Vector3.One;
    }
}
