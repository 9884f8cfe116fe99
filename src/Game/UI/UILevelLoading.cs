/*
 * Covers the screen between levels with a pet, a caption, a progress bar and a tip. Build makes
 * the parts once, and the pet is loaded into preview slot 0 each time the overlay is enabled and
 * cleared when it is disabled.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Pets;

/// <summary>The next-level overlay's pet: a grown-up worm keeps the player company while the level loads.</summary>
public sealed class UILevelLoading : Component
{
    public const string PetName = "Worm";
    public const int PetLevel = 13;
    public UiImage fillImage = null!;

    /// <summary>The full-screen overlay: the pet in preview slot 0 on a glow, the caption, the bar and a tip.</summary>
    public static UILevelLoading Build(SceneObject parent, PetRenderTextureManager previews)
    {
        var overlay = Stretch(parent, "Next Level Loading");
        Image(overlay, null, Colour.FromBytes(98, 74, 196), catchesTouches: true);
        overlay.AddComponent<UiGroup>();
        var loading = overlay.AddComponent<UILevelLoading>();
        var glow = Rect(overlay.SceneObject, "Glow", Centre, new Vector2(820, 820), new Vector2(0, 160));
        Image(glow, "circle", new Colour(1, 1, 1, 0.16f));
        var pet = Rect(overlay.SceneObject, "Pet", Centre, new Vector2(760, 760), new Vector2(0, 160));
        // The choice screen and the collect card also draw from slot 0, so only one of them should
        // be showing a pet at a time.
        pet.AddComponent<UiRawImage>().Texture = previews.Texture(0);
        var caption = Rect(overlay.SceneObject, "Caption", Bottom, new Vector2(900, 120), new Vector2(0, 520));
        Text(caption, "NEXT LEVEL...", 80, outline: 8);
        // Only created here; nothing in this class moves the bar, so the code that loads the level
        // has to drive fillImage.
        loading.fillImage = Bar(overlay.SceneObject, "Loading Bar", Bottom, new Vector2(780, 70), new Vector2(0, 400), Gold);
        var tip = Rect(overlay.SceneObject, "Tip", Bottom, new Vector2(900, 90), new Vector2(0, 260));
        Text(tip, "Feed your pets candy to help them grow!", 42, outline: 4);
        return loading;
    }

    protected override void OnEnable() => PetRenderTextureManager.Instance?.LoadPet(0, PetName, PetLevel);

    protected override void OnDisable()
    {
        var previews = PetRenderTextureManager.Instance;
        // Clears all the preview slots, not just slot 0, so a screen that needs them must load its
        // pets after this.
        if (IsLive(previews)) previews!.ClearAll();
    }
}
