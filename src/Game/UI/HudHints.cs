using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>
/// The display's hints and banners: the invitation to run, the egg hint, the turn banners of a battle and the
/// shield that dims the screen around the next-level button.
/// </summary>
public static class HudHints
{
    /// <summary>"Hold and drag to run" with a hand sweeping along a track between two arrows.</summary>
    public static SceneObject RunHint(SceneObject parent)
    {
        var hint = Rect(parent, "UIHandRunTutotrial", Bottom, new Vector2(900, 400), new Vector2(0, 130));
        Label(hint.SceneObject, "HOLD & DRAG TO RUN", 66, UiTextAlignment.UpperCenter, outline: 7);
        var track = Rect(hint.SceneObject, "Track", Centre, new Vector2(620, 26), new Vector2(0, -10));
        Panel(track, new Colour(1, 1, 1, 0.55f), 13).Shadow = false;
        Icon(hint.SceneObject, "arrow", Centre, new Vector2(-360, -10), 90).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Icon(hint.SceneObject, "arrow", Centre, new Vector2(360, -10), 90).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var hand = Icon(hint.SceneObject, "hand", Centre, new Vector2(0, -90), 190);
        hand.Shadow = true;
        var handRect = hand.GetComponent<UiRect>()!;
        parent.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(-250, -90), new Vector2(250, -90), 1.1f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        return hint.SceneObject;
    }

    /// <summary>The cream card that asks for an egg, with a tapping hand (hidden).</summary>
    public static SceneObject PickPet(SceneObject parent)
    {
        var card = Rect(parent, "UITutorialPickPet", Top, new Vector2(900, 190), new Vector2(0, -200));
        Panel(card, Cream, 44).OutlineWidth = 5;
        var text = Label(card.SceneObject, "Tap an egg to choose your first pet!", 54, offset: new Vector2(-40, 0), outline: 0);
        text.Colour = Ink;
        text.Wrap = true;
        text.GetComponent<UiRect>()!.SizeDelta = new Vector2(-200, -30);
        Icon(card.SceneObject, "egg", Right, new Vector2(-90, 0), 130).Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        var hand = Icon(card.SceneObject, "hand", BottomRight, new Vector2(-60, -60), 130);
        hand.Shadow = true;
        var handRect = hand.GetComponent<UiRect>()!;
        parent.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(-60, -70), new Vector2(-70, -40), 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>A rounded banner above the middle of the screen (hidden).</summary>
    public static SceneObject TurnBanner(SceneObject parent, string name, string caption, Colour colour)
    {
        var banner = Rect(parent, name, Centre, new Vector2(760, 150), new Vector2(0, 420));
        Panel(banner, colour, 75).OutlineWidth = 6;
        Label(banner.SceneObject, caption, 84, offset: new Vector2(0, 4), outline: 8);
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    /// <summary>A veil over the screen that catches touches, so only what lies above it can be pressed.</summary>
    public static SceneObject NextShield(SceneObject parent)
    {
        var shield = Stretch(parent, "Next Shield");
        Image(shield, null, new Colour(0.05f, 0.03f, 0.12f, 0.55f), catchesTouches: true);
        return shield.SceneObject;
    }
}
