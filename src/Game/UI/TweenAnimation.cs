using PetDash.Engine;

namespace PetDash.Game;

/// <summary>
/// The tweens authored for one interface element (a slide in, a pop), kept alive so they can be played
/// forward, backwards or sent to a time again and again.
/// </summary>
public sealed class TweenAnimation : Component
{
    public readonly List<TweenHandle> Tweens = new();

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
