using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>A tutorial's pointing hand that taps at an interface element, built hidden inside it.</summary>
public static class UITutorialHand
{
    /// <summary>A hand at <paramref name="position"/> from the element's <paramref name="anchor"/>, tilted by <paramref name="angle"/> degrees, tapping towards it.</summary>
    public static SceneObject On(SceneObject element, Vector2 anchor, Vector2 position, float angle, float size = 150)
    {
        var hand = Icon(element, "hand", anchor, position, size);
        hand.SceneObject.Name = "Tutorial Hand";
        hand.Shadow = true;
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var rect = hand.GetComponent<UiRect>()!;
        var press = new Vector2(-MathF.Sin(angle * MathF.PI / 180), MathF.Cos(angle * MathF.PI / 180)) * 28;
        element.World!.Tweens.FromTo(v => rect.AnchoredPosition = v, position, position + press, 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rect);
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }
}
