namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;

/// <summary>
/// A picture: a named sprite (or a plain colour when no sprite is named), tinted by <see cref="UiGraphic.Color"/>,
/// optionally showing only a fraction of itself.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>Sprite name; the host draws names it knows and a generic badge for the others. Null for a plain fill.</summary>
    public string? Sprite;

    public FillMethod FillMethod = FillMethod.None;
    public FillOrigin FillOrigin = FillOrigin.Left;

    /// <summary>Direction of radial sweeps.</summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (sprites are square unless the host says otherwise).</summary>
    public bool PreserveAspect;

    /// <summary>Corner radius in reference pixels: above 0 the image is drawn as a rounded panel.</summary>
    public float CornerRadius;

    /// <summary>Draws a soft drop shadow under the panel.</summary>
    public bool Shadow;

    /// <summary>Outline thickness in reference pixels (0 for none).</summary>
    public float OutlineWidth;

    public Colour OutlineColour = new(0, 0, 0, 0.35f);

    /// <summary>The shown fraction, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathx.Clamp01(float.IsNaN(value) ? 0 : value);
    }

    /// <summary>Makes this a rounded panel with a shadow, the common look of cards and buttons.</summary>
    public UiImage RoundedPanel(float cornerRadius = 28f, bool shadow = true)
    {
        CornerRadius = cornerRadius;
        Shadow = shadow;
        return this;
    }
}
