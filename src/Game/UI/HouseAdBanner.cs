/*
 * Builds the bottom strip once, switched off, and turns through a fixed list of messages while it
 * runs. HouseAdCanvas creates it through Build; Show and Hide then only switch its object on and
 * off, and OnFrame swaps the icon and text together.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The house banner: a white strip along the bottom edge whose message changes every few seconds.</summary>
public sealed class HouseAdBanner : Component
{
    public const float Height = 150;
    private const float SecondsPerMessage = 8;

    /// <summary>
    /// Build shows entry 0, which matches the starting value of the message index. The list must
    /// keep at least one entry, because Build reads the first and OnFrame divides by the length.
    /// </summary>
    private static readonly (string Icon, string Text)[] messages =
    {
        ("egg", "Hatch rare pets in PET ISLAND"),
        ("sword", "Battle trainers in PET ARENA"),
        ("gift", "Daily gifts in PETDASH PARTY"),
    };

    private UiImage icon = null!;
    private UiText text = null!;
    private int message;
    private float shownFor;

    /// <summary>A hidden strip on <paramref name="parent"/>.</summary>
    public static HouseAdBanner Build(SceneObject parent)
    {
        var strip = Rect(parent, "House Banner", Bottom, new Vector2(1080, Height));
        // Anchored to both bottom corners, the strip takes its width from the parent; the zero in
        // SizeDelta adds nothing to it, while Height stays fixed.
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.SizeDelta = new Vector2(0, Height);
        Image(strip, null, Colour.White, catchesTouches: true).Shadow = true;
        var top = Rect(strip.SceneObject, "Edge", Top, new Vector2(1080, 6));
        top.AnchorMin = new Vector2(0, 1);
        top.SizeDelta = new Vector2(0, 6);
        Image(top, null, new Colour(0.1f, 0.08f, 0.22f, 0.18f));
        var banner = strip.AddComponent<HouseAdBanner>();

        var ad = Rect(strip.SceneObject, "Ad", TopLeft, new Vector2(64, 40), new Vector2(14, -12));
        Panel(ad, Gold, 12).Shadow = false;
        Text(ad, "Ad", 28, outline: 0).Colour = Ink;
        banner.icon = Icon(strip.SceneObject, messages[0].Icon, Left, new Vector2(100, -4), 110);
        var words = Rect(strip.SceneObject, "Text", Left, new Vector2(610, 110), new Vector2(220, 0));
        banner.text = Text(words, messages[0].Text, 41, UiTextAlignment.MiddleLeft, outline: 0);
        banner.text.Colour = Ink;
        var play = Rect(strip.SceneObject, "Play", Right, new Vector2(190, 96), new Vector2(-26, 0));
        Image(play, "button", Green).Shadow = true;
        Label(play.SceneObject, "PLAY", 46, offset: new Vector2(0, 4), outline: 5);
        strip.SceneObject.SetActive(false);
        return banner;
    }

    public bool IsShowing => SceneObject.ActiveSelf;

    /// <summary>
    /// Neither the message nor its timer is reset, so a strip shown again carries on from where
    /// they stand.
    /// </summary>
    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        // Unscaled time keeps the messages turning while game time is paused.
        shownFor += World.Time.UnscaledDeltaTime;
        if (shownFor < SecondsPerMessage) return;
        shownFor = 0;
        // The remainder wraps the index: with three messages, 0 goes to 1, 1 to 2, and 2 back to
        // 0.
        message = (message + 1) % messages.Length;
        icon.Sprite = messages[message].Icon;
        text.Text = messages[message].Text;
    }
}
