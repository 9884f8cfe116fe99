using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>A tutorial's pointing hand that taps at an interface element; it moves only while shown.</summary>
public sealed class UITutorialHand : Component
{
    private const float TapDistance = 28f, TapSpeed = 7f;

    public UiRect Rect = null!;
    public Vector2 Rest, Press;

    /// <summary>A hidden hand at <paramref name="position"/> from the element's <paramref name="anchor"/>, tilted by <paramref name="angle"/> degrees, its finger towards the element.</summary>
    public static SceneObject On(SceneObject element, Vector2 anchor, Vector2 position, float angle, float size = 150)
    {
        var image = Icon(element, "hand", anchor, position, size);
        var hand = image.SceneObject;
        hand.Name = "Tutorial Hand";
        image.Shadow = true;
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var a = angle * MathF.PI / 180;
        hand.AddComponent(new UITutorialHand { Rect = image.GetComponent<UiRect>()!, Rest = position, Press = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * TapDistance });
        hand.SetActive(false);
        return hand;
    }

    protected override void OnFrame() => Rect.AnchoredPosition = Rest + Press * ((MathF.Sin(World.Time.RealTime * TapSpeed) + 1) * 0.5f);
}
