using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>One carried-item counter.</summary>
public sealed class UIItem : Component
{
    public ItemType type;
    public UiText text = null!;
    public Transform content = null!;
    private TweenHandle tween;
    private int shown = -1;

    protected override void OnStart() => tween = content.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).SetKeepAlive().Handle;

    /// <summary>Writes the number; the text is only rebuilt when it changes.</summary>
    public void Display(int number)
    {
        if (number == shown) return;
        shown = number;
        text.Text = HealthTexts.Of(number);
    }

    public void ScaleAnimation()
    {
        if (tween.IsAlive) tween.Restart();
        else content.LocalScale = Vector3.One;
    }
}
