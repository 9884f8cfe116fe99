using System.Numerics;

namespace PetDash.Game.UI;

using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>One pooled icon of a reward burst and the move it is making (stepped by hand, so nothing is allocated while it flies).</summary>
public sealed class FlyingIcon
{
    public FlyingIcon(UiRect rect, UiImage image)
    {
        Rect = rect;
        Image = image;
    }

    public UiRect Rect { get; }
    public UiImage Image { get; }
    public bool Moving { get; private set; }
    public bool Flying { get; private set; }

    private Vector2 from, to;
    private float time, moveSeconds, scaleFrom, scaleTo, scaleDelay, scaleSeconds;
    private Ease moveEase, scaleEase;

    /// <summary>Starts a move from where the icon is, with its scale going to <paramref name="scale"/> after <paramref name="delay"/>.</summary>
    public void Start(Vector2 target, float seconds, Ease ease, float scale, float scaleFor, Ease scaleCurve, float delay, bool flight)
    {
        from = Rect.AnchoredPosition;
        to = target;
        time = 0;
        moveSeconds = seconds;
        moveEase = ease;
        scaleFrom = Rect.Transform.LocalScale.X;
        scaleTo = scale;
        scaleSeconds = scaleFor;
        scaleEase = scaleCurve;
        scaleDelay = delay;
        Flying = flight;
        Moving = true;
    }

    /// <summary>Advances the move; true in the step it arrives.</summary>
    public bool Step(float delta)
    {
        if (!Moving) return false;
        time += delta;
        var s = Math.Clamp((time - scaleDelay) / scaleSeconds, 0, 1);
        Rect.Transform.LocalScale = new Vector3(scaleFrom + (scaleTo - scaleFrom) * Easing.Evaluate(scaleEase, s));
        var m = Math.Clamp(time / moveSeconds, 0, 1);
        Rect.AnchoredPosition = Vector2.Lerp(from, to, Easing.Evaluate(moveEase, m));
        if (m < 1) return false;
        Moving = false;
        return true;
    }
}
