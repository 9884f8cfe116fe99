/*
 * Shows the damage and hit points gained by a level-up as a short-lived popup on the sign.
 * PetupgradeHouse.LevelUp calls Create and then Show at once: Create builds the parts and starts
 * the countdown to removal, while Show writes the numbers and starts the movement.
 */
using System.Globalization;
using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using static PetDash.Game.UI.UiParts;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>What a level-up added: "+damage" and "+hit points" pop up over the house sign, rise and fade.</summary>
public sealed class PetHouseGainPopup : Component
{
    /// <summary>
    /// Counted from Create, and the rise and fade in Show are timed from it; the fade needs it to
    /// be at least 0.8.
    /// </summary>
    public const float Life = 3f;

    public UiText damageText = null!;
    public UiText hpText = null!;
    public UiGroup group = null!;

    /// <summary>A popup under <paramref name="holder"/> at its centre, gone after <see cref="Life"/> seconds.</summary>
    public static PetHouseGainPopup Create(UiRect holder)
    {
        var rect = Rect(holder.SceneObject, "Gain Popup", Centre, new Vector2(440, 100));
        var group = rect.SceneObject.AddComponent<UiGroup>();
        var popup = rect.SceneObject.AddComponent(new PetHouseGainPopup
        {
            damageText = Gain(rect.SceneObject, "sword", -110, Orange),
            hpText = Gain(rect.SceneObject, "heart", 110, Pink),
            group = group,
        });
        // Removal is scheduled here and does not depend on Show being called.
        popup.Delay(Life, popup.Remove);
        return popup;
    }

    private static UiText Gain(SceneObject parent, string icon, float x, Engine.Maths.Colour colour)
    {
        var cell = Rect(parent, icon, Centre, new Vector2(210, 96), new Vector2(x, 0));
        Icon(cell.SceneObject, icon, Left, new Vector2(40, 0), 64);
        var text = Text(Rect(cell.SceneObject, "Gain", Right, new Vector2(140, 90), new Vector2(-70, 0)), "+0", 62, outline: 7);
        text.Colour = colour;
        return text;
    }

    /// <summary>Shows the gains, pops in, rises and fades out.</summary>
    public void Show(int damage, int hp)
    {
        damageText.Text = "+" + damage.ToString(CultureInfo.InvariantCulture);
        hpText.Text = "+" + hp.ToString(CultureInfo.InvariantCulture);
        var rect = GetComponent<UiRect>()!;
        // Starts from nothing, so the OutBack ease can swell slightly past full size before
        // settling at 1.
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        rect.MoveAnchoredTo(rect.AnchoredPosition + new Vector2(0, 160), Life * 0.8f).SetEase(Ease.OutSine);
        // With a Life of 3 the rise ends at 2.4 s, the fade runs from 2.2 to 2.8 s, and removal
        // follows at 3 s, once nothing is visible.
        group.FadeTo(0, 0.6f).SetDelay(Life - 0.8f);
    }

    private void Remove() => Destroy(SceneObject);
}
