using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// The root of an interface: its children are laid out in reference pixels over the whole screen and scaled
/// to the picture. Canvases with a higher <see cref="SortOrder"/> draw over lower ones and take touches first.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    public int SortOrder;

    /// <summary>0 scales by width, 1 by height; between blends the two (in log space, so halves meet fairly).</summary>
    public float MatchWidthOrHeight = 0.5f;

    internal int RegistrationOrder;

    /// <summary>Screen pixels per reference pixel for a picture of this size.</summary>
    public float ScaleFactor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var w = MathF.Log2(MathF.Max(screenSize.X, 1f) / ReferenceResolution.X);
        var h = MathF.Log2(MathF.Max(screenSize.Y, 1f) / ReferenceResolution.Y);
        return MathF.Pow(2f, w + (h - w) * Mathx.Clamp01(MatchWidthOrHeight));
    }

    /// <summary>Screen pixels per reference pixel for the world's current picture.</summary>
    public float ScaleFactor() => ScaleFactor(World.Input.ScreenSize);

    /// <summary>The canvas's own rectangle in reference pixels: the whole screen.</summary>
    public Rect ReferenceRect(Vector2 screenSize)
    {
        var s = ScaleFactor(screenSize);
        return new Rect(0, 0, screenSize.X / s, screenSize.Y / s);
    }

    protected override void OnEnable() => World.Ui.Register(this);
    protected override void OnDisable() => World.Ui.Unregister(this);
}
