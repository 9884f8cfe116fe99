using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>
/// The display's buttons: the round side buttons that slide in with the start screen (settings, pets, skins),
/// the next-level button with its pointing hand, and the island's way home.
/// </summary>
public static class HudButtons
{
    public static UiButton OpenSetting(SceneObject parent)
    {
        var button = RoundButton(parent, "Open Setting Button", TopRight, new Vector2(-44, -40), 124, Blue, "gear");
        TweenAnimation.Slide(button.GetComponent<UiRect>()!, new Vector2(320, 0), UITransitionManager.OpenSetting);
        return button;
    }

    /// <summary>Hidden until the start screen finds pets to trade.</summary>
    public static UiButton Shop(SceneObject parent) => SideButton(parent, "Shop Button", -215, Pink, "heart", "PETS", 0);

    /// <summary>Hidden until the start screen finds skins to try.</summary>
    public static UiButton PlaySkin(SceneObject parent) => SideButton(parent, "Play Skin Button", -395, Purple, "star", "SKINS", 0.06f);

    /// <summary>The wide green button at the bottom, with the hand that points at it (both hidden).</summary>
    public static UiButton NextLevel(SceneObject parent, out SceneObject pointingHand)
    {
        var button = Button(parent, "Next Level Button", Bottom, new Vector2(660, 176), new Vector2(0, 190), Green, "NEXT LEVEL   ", 70);
        var next = button.SceneObject;
        Icon(next, "arrow", Right, new Vector2(-62, 10), 74).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var hand = Icon(next, "hand", BottomRight, new Vector2(20, -40), 170);
        hand.Shadow = true;
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var handRect = hand.GetComponent<UiRect>()!;
        parent.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(20, -40), new Vector2(-10, -10), 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        pointingHand = hand.SceneObject;
        pointingHand.SetActive(false);
        return button;
    }

    public static UiButton PetLandToUpgrade(SceneObject parent)
    {
        var button = Button(parent, "Pet Land To Upgrade Button", BottomLeft, new Vector2(300, 130), new Vector2(44, 190), Orange, "    HOME", 52);
        Icon(button.SceneObject, "arrow", Left, new Vector2(56, 8), 64).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        return button;
    }

    private static UiButton SideButton(SceneObject parent, string name, float y, Colour colour, string icon, string caption, float slideDelay)
    {
        var button = RoundButton(parent, name, TopRight, new Vector2(-44, y), 124, colour, icon);
        Label(button.SceneObject, caption, 34, UiTextAlignment.MiddleCenter, new Vector2(0, -84), outline: 5);
        TweenAnimation.Slide(button.GetComponent<UiRect>()!, new Vector2(320, 0), UITransitionManager.ShopPet, slideDelay);
        button.SceneObject.SetActive(false);
        return button;
    }
}
