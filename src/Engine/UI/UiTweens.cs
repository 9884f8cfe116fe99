using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Tweens;

/// <summary>Tweens of interface elements; each targets its component, so it dies with the element's object.</summary>
public static class UiTweens
{
    /// <summary>The alpha of a picture's or a label's colour.</summary>
    public static Tween FadeTo(this UiGraphic g, float alpha, float duration) =>
        TweenEngine.Of(g.SceneObject).To(() => g.Colour.A, a => g.Colour.A = a, alpha, duration).SetTarget(g);

    public static Tween ColourTo(this UiGraphic g, Colour end, float duration) =>
        TweenEngine.Of(g.SceneObject).To(() => g.Colour, c => g.Colour = c, end, duration).SetTarget(g);

    /// <summary>The opacity of a group and everything under it.</summary>
    public static Tween FadeTo(this UiGroup g, float alpha, float duration) =>
        TweenEngine.Of(g.SceneObject).To(() => g.Alpha, a => g.Alpha = a, alpha, duration).SetTarget(g);

    public static Tween FillTo(this UiImage image, float amount, float duration) =>
        TweenEngine.Of(image.SceneObject).To(() => image.FillAmount, f => image.FillAmount = f, amount, duration).SetTarget(image);

    public static Tween MoveAnchoredTo(this UiRect r, Vector2 end, float duration) =>
        TweenEngine.Of(r.SceneObject).To(() => r.AnchoredPosition, p => r.AnchoredPosition = p, end, duration).SetTarget(r);

    public static Tween SizeTo(this UiRect r, Vector2 end, float duration) =>
        TweenEngine.Of(r.SceneObject).To(() => r.SizeDelta, s => r.SizeDelta = s, end, duration).SetTarget(r);

    /// <summary>The element's transform scale (about its pivot), as pulses and pops use it.</summary>
    public static Tween ScaleTo(this UiRect r, float end, float duration) => r.Transform.ScaleTo(end, duration);
}
