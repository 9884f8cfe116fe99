using System.Numerics;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>Small builders for interface objects, shared by the display and the loading screens.</summary>
public static class UiParts
{
    public static readonly Colour Ink = Colour.FromBytes(43, 37, 64);
    public static readonly Colour Dim = new(0.1f, 0.08f, 0.22f, 0.5f);
    public static readonly Colour Cream = Colour.FromBytes(255, 246, 226);
    public static readonly Colour Gold = Colour.FromBytes(255, 201, 60);
    public static readonly Colour Green = Colour.FromBytes(88, 204, 92);
    public static readonly Colour Blue = Colour.FromBytes(66, 150, 255);
    public static readonly Colour Purple = Colour.FromBytes(150, 96, 240);
    public static readonly Colour Pink = Colour.FromBytes(255, 95, 162);
    public static readonly Colour Orange = Colour.FromBytes(255, 150, 40);

    // Anchors: the point of the parent an element is pinned and pivoted at.
    public static readonly Vector2 Top = new(0.5f, 1), TopLeft = new(0, 1), TopRight = new(1, 1), Left = new(0, 0.5f), Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f), Bottom = new(0.5f, 0), BottomLeft = new(0, 0), BottomRight = new(1, 0);

    /// <summary>A rectangle anchored and pivoted at one point of its parent.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        parent.World!.CreateObject(name, parent.Transform).AddComponent<UiRect>().Place(anchor, size, position);

    /// <summary>A rectangle filling its parent.</summary>
    public static UiRect Stretch(SceneObject parent, string name, float inset = 0) =>
        parent.World!.CreateObject(name, parent.Transform).AddComponent<UiRect>().Stretch(inset);

    public static UiImage Image(UiRect rect, string? sprite, Colour colour, bool catchesTouches = false)
    {
        var image = rect.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.RaycastTarget = catchesTouches;
        return image;
    }

    /// <summary>A rounded panel; opaque ones cast a soft shadow.</summary>
    public static UiImage Panel(UiRect rect, Colour colour, float radius)
    {
        var image = Image(rect, null, colour);
        image.RoundedPanel(radius, shadow: colour.A > 0.9f);
        return image;
    }

    /// <summary>A painted icon that keeps its proportions and lets touches through.</summary>
    public static UiImage Icon(SceneObject parent, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var rect = parent.World!.CreateObject(sprite, parent.Transform).AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(size, size);
        var image = Image(rect, sprite, Colour.White);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A label filling its parent (moved by <paramref name="offset"/>), outlined in ink.</summary>
    public static UiText Label(SceneObject parent, string text, float size, UiTextAlignment alignment = UiTextAlignment.MiddleCenter, Vector2 offset = default, float outline = 5)
    {
        var rect = Stretch(parent, "Text");
        rect.AnchoredPosition = offset;
        return Text(rect, text, size, alignment, outline);
    }

    public static UiText Text(UiRect rect, string text, float size, UiTextAlignment alignment = UiTextAlignment.MiddleCenter, float outline = 5)
    {
        var label = rect.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.OutlineWidth = outline;
        label.OutlineColour = Ink;
        return label;
    }

    /// <summary>A raised button face in <paramref name="colour"/>, with an optional caption.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Colour colour, string caption = "", float captionSize = 60)
    {
        var rect = Rect(parent, name, anchor, size, position);
        var face = Image(rect, "button", colour, catchesTouches: true);
        face.Shadow = true;
        if (caption.Length > 0) Label(rect.SceneObject, caption, captionSize, offset: new Vector2(0, 6), outline: 6);
        return rect.AddComponent<UiButton>();
    }

    /// <summary>A result card's main offer: a purple button with the video icon, paid by watching.</summary>
    public static UiButton VideoButton(SceneObject card, string name, string caption)
    {
        var button = Button(card, name, Bottom, new Vector2(600, 170), new Vector2(0, 170), Purple);
        Icon(button.SceneObject, "video", Left, new Vector2(75, 6), 110).Shadow = true;
        Label(button.SceneObject, caption, 66, offset: new Vector2(45, 8), outline: 7);
        return button;
    }

    /// <summary>The quiet "No thanks" under a result card's main button.</summary>
    public static UiButton NoThanksButton(SceneObject card)
    {
        var rect = Rect(card, "No Thanks Button", Bottom, new Vector2(360, 80), new Vector2(0, 55));
        Image(rect, null, Colour.Clear, catchesTouches: true);
        var text = Label(rect.SceneObject, "No thanks", 48, outline: 0);
        text.Colour = Ink.WithAlpha(0.6f);
        return rect.AddComponent<UiButton>();
    }

    /// <summary>A round button with an icon, for the side of the screen.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, Colour colour, string icon)
    {
        var rect = Rect(parent, name, anchor, new Vector2(size, size), position);
        var outline = Image(rect, "circle", Ink, catchesTouches: true);
        outline.Shadow = true;
        Image(Stretch(rect.SceneObject, "Face", 7), "circle", colour);
        Icon(rect.SceneObject, icon, Centre, new Vector2(0, 4), size * 0.62f);
        return rect.AddComponent<UiButton>();
    }

    /// <summary>A dimmed screen that catches touches, with a cream card and a coloured title tab on it.</summary>
    public static (UiRect Screen, UiRect Card) PopupCard(SceneObject parent, string name, Vector2 cardSize, Vector2 titleSize, Colour titleColour, string titleText)
    {
        var screen = Stretch(parent, name);
        Image(screen, null, new Colour(0.05f, 0.03f, 0.12f, 0.6f), catchesTouches: true);
        var card = Rect(screen.SceneObject, "Card", Centre, cardSize, new Vector2(0, 40));
        Panel(card, Cream, 56).OutlineWidth = 6;
        var title = Rect(card.SceneObject, "Title", Top, titleSize, new Vector2(0, 55));
        Panel(title, titleColour, 65).OutlineWidth = 6;
        Label(title.SceneObject, titleText, 70, offset: new Vector2(0, 4), outline: 7);
        return (screen, card);
    }

    /// <summary>A full-screen panel with its title along the top, for screens that lie over the scene.</summary>
    public static UiRect TitledScreen(SceneObject parent, string name, string title)
    {
        var screen = Stretch(parent, name);
        var bar = Rect(screen.SceneObject, "Title", Top, new Vector2(900, 150), new Vector2(0, -200));
        Text(bar, title, 84, outline: 8);
        return screen;
    }

    /// <summary>A round cross on the card's corner that hides <paramref name="screen"/>.</summary>
    public static UiButton CloseButton(UiRect card, SceneObject screen)
    {
        var close = RoundButton(card.SceneObject, "Close Button", TopRight, new Vector2(20, 20), 110, Pink, "cross");
        close.OnClick += () => screen.SetActive(false);
        return close;
    }

    /// <summary>A horizontal bar: a dark track with an inset fill that starts empty.</summary>
    public static UiImage Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Colour fillColour)
    {
        var track = Rect(parent, name, anchor, size, position);
        var back = Panel(track, new Colour(0.1f, 0.08f, 0.22f, 0.55f), size.Y * 0.5f);
        back.OutlineWidth = 5;
        back.OutlineColour = Ink;
        var fill = Image(Stretch(track.SceneObject, "Fill", 8), null, fillColour);
        fill.CornerRadius = size.Y * 0.5f - 8;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        return fill;
    }
}
