/*
 * Shows the damage and health gained as two coloured pills, each with an icon and a number. Create
 * lays out the row through Gain and keeps the two texts, which read "+0" until Show fills them in.
 * Show only replaces the texts, so one label can be used again.
 */
using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The stat gains of a level-up: "+5" by a sword and "+12" by a heart.</summary>
public sealed class UIAddHealthAndDamage : Component
{
    public UiText damageText = null!;
    public UiText healthText = null!;

    /// <summary>Two small pills side by side; the pet house makes one where its pet stands.</summary>
    public static UIAddHealthAndDamage Create(SceneObject parent)
    {
        var row = Rect(parent, "UIAddHealthAndDamage", Centre, new Vector2(420, 90));
        var label = row.AddComponent<UIAddHealthAndDamage>();
        label.damageText = Gain(row.SceneObject, "sword", -105, Orange);
        label.healthText = Gain(row.SceneObject, "heart", 105, PetCardFace.HealthRed);
        return label;
    }

    private static UiText Gain(SceneObject row, string icon, float x, PetDash.Engine.Maths.Colour colour)
    {
        // Pills 200 wide centred at -105 and 105 span -205 to 205, which leaves a gap of 10
        // between them and fits the row's 420.
        var pill = Rect(row, icon + " Gain", Centre, new Vector2(200, 80), new Vector2(x, 0));
        Panel(pill, colour, 40).OutlineWidth = 5;
        Icon(pill.SceneObject, icon, Left, new Vector2(10, 4), 80).Shadow = true;
        return Label(pill.SceneObject, "+0", 50, offset: new Vector2(25, 3), outline: 6);
    }

    public void Show(int damage, int health)
    {
        // The plus is fixed text in front of the number, so 5 reads "+5" and 0 reads "+0".
        damageText.Text = "+" + damage.ToString(CultureInfo.InvariantCulture);
        healthText.Text = "+" + health.ToString(CultureInfo.InvariantCulture);
    }
}
