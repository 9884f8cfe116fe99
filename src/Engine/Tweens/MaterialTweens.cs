namespace PetDash.Engine;

/// <summary>Colour tweens of a material by property name ("_Color", "_EmissionColor"), or of a renderer's material.</summary>
public static class MaterialTweens
{
    /// <summary>Targets the material; link it to an object with <see cref="Tween.SetLink"/> if it should die with one.</summary>
    public static Tween ColourTo(this Material m, string property, Colour end, float duration) =>
        World.Current.Tweens.To(() => m.GetColor(property), c => m.SetColor(property, c), end, duration).SetTarget(m);

    public static Tween ColourTo(this Material m, Colour end, float duration) => m.ColourTo(Material.ColorProperty, end, duration);

    /// <summary>Only the alpha of the base colour.</summary>
    public static Tween FadeTo(this Material m, float alpha, float duration) =>
        World.Current.Tweens.To(() => m.Color.A, a => m.Color = m.Color.WithAlpha(a), alpha, duration).SetTarget(m);

    /// <summary>Tweens whatever material the renderer holds at each step; targets the renderer, so it dies with its object.</summary>
    public static Tween ColourTo(this MeshRenderer r, string property, Colour end, float duration) =>
        TweenEngine.Of(r.SceneObject).To(() => r.Material.GetColor(property), c => r.Material.SetColor(property, c), end, duration).SetTarget(r);
}
