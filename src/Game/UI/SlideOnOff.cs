using System.Numerics;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>
/// Slides its interface element towards the on marker or the off marker, at a steady speed. Shown anew, it
/// stands where its state is at once; it only slides for a change made while it is on screen.
/// </summary>
public sealed class SlideOnOff : Component
{
    /// <summary>Reference pixels per second of scaled game time.</summary>
    public const float Speed = 800f;

    public UiRect onPoint = null!;
    public UiRect offPoint = null!;
    private UiRect rect = null!;
    private bool jump;

    public bool IsOn { get; private set; }

    public void SetOn(bool isOn) => IsOn = isOn;

    protected override void OnCreate() => rect = GetComponent<UiRect>()!;

    protected override void OnEnable() => jump = true;

    protected override void OnFrame()
    {
        var target = (IsOn ? onPoint : offPoint).AnchoredPosition;
        var at = rect.AnchoredPosition;
        var left = target - at;
        var step = Speed * World.Time.DeltaTime;
        rect.AnchoredPosition = jump || left.LengthSquared() <= step * step ? target : at + Vector2.Normalize(left) * step;
        jump = false;
    }
}
