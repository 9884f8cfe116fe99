using System.Numerics;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>
/// The tweens authored for one interface element (a slide in, a pop), kept alive so they can be played
/// forward, backwards or sent to a time again and again.
/// </summary>
public sealed class TweenAnimation : Component
{
    public readonly List<TweenHandle> Tweens = new();

    /// <summary>A slide in from <paramref name="offscreen"/> away, resting at its end (on screen).</summary>
    public static void Slide(UiRect rect, Vector2 offscreen, string id, float delay = 0)
    {
        var home = rect.AnchoredPosition;
        Keep(rect, rect.World.Tweens.FromTo(v => rect.AnchoredPosition = v, home + offscreen, home, 0.4f).SetEase(Ease.OutBack).SetDelay(delay).SetId(id));
    }

    /// <summary>A pop from small to full size, resting at its end.</summary>
    public static void Pop(UiRect rect, float delay, string id)
    {
        var t = rect.Transform;
        Keep(rect, rect.World.Tweens.FromTo(v => t.LocalScale = v, new Vector3(0.2f, 0.2f, 1), Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(delay).SetId(id));
    }

    private static void Keep(UiRect rect, Tween tween)
    {
        var animation = rect.GetComponent<TweenAnimation>() ?? rect.AddComponent<TweenAnimation>();
        animation.Add(tween.SetTarget(rect)).Complete();
    }

    /// <summary>Keeps the tween, alive, with the element.</summary>
    public Tween Add(Tween tween)
    {
        tween.SetKeepAlive().SetLink(SceneObject);
        Tweens.Add(tween.Handle);
        return tween;
    }

    public void PlayForward()
    {
        foreach (var t in Tweens) t.PlayForward();
    }

    public void PlayBackwards()
    {
        foreach (var t in Tweens) t.PlayBackwards();
    }

    /// <summary>Puts every tween at <paramref name="seconds"/> without playing it.</summary>
    public void Goto(float seconds)
    {
        foreach (var t in Tweens) t.Goto(seconds);
    }
}
