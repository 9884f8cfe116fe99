namespace PetDash.Engine.Tweens;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// Colour tweens of a material by property name ("_Color", "_EmissionColor"). A material has no world of
/// its own, so its tweens name the object that shows it: they run in that object's world and die with it.
/// </summary>
public static class MaterialTweens
{
    public static Tween ColourTo(this Material m, SceneObject owner, string property, Colour end, float duration) =>
        TweenEngine.Of(owner).To(() => m.GetColour(property), c => m.SetColour(property, c), end, duration).SetTarget(m).SetLink(owner);

    /// <summary>Only the alpha of the base colour.</summary>
    public static Tween FadeTo(this Material m, SceneObject owner, float alpha, float duration) =>
        TweenEngine.Of(owner).To(() => m.Colour.A, a => m.Colour = m.Colour.WithAlpha(a), alpha, duration).SetTarget(m).SetLink(owner);

    /// <summary>Tweens whatever material the renderer holds at each step; targets the renderer.</summary>
    public static Tween ColourTo(this MeshRenderer r, string property, Colour end, float duration) =>
        TweenEngine.Of(r.SceneObject).To(() => r.Material.GetColour(property), c => r.Material.SetColour(property, c), end, duration).SetTarget(r);
}
