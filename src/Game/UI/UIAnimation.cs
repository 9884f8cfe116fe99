namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>Button-bound controls for the tween animation on the same object.</summary>
public sealed class UIAnimation : Component
{
    public float percent = 0.5f;
    private TweenAnimation? animation;

    protected override void OnCreate() => animation = GetComponent<TweenAnimation>();

    /// <summary>Sends the animation to <see cref="percent"/> seconds without playing it.</summary>
    public void GoToPercent() => animation?.Goto(percent);

    public void PlayForward() => animation?.PlayForward();

    public void PlayBackward() => animation?.PlayBackwards();
}
