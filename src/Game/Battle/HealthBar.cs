using System.Globalization;
using System.Numerics;

namespace PetDash.Game.Battle;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Places;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The bar over a battle unit: the front bar jumps to a new value, the trailing bar behind it follows smoothly,
/// and the text shows health over maximum. Both bars are boxes filled by their width from the left end.
/// </summary>
public sealed class HealthBar : Component
{
    public const float Width = 0.9f;
    public const float Thickness = 0.14f;
    private const float Settled = 0.01f;
    private const float FollowSpeed = 10f;

    public Transform fillImage = null!;
    public Transform tmpFillImage = null!;
    public TextLabel3D healthText = null!;
    public float targetRate;
    public int healthMax;
    private float fill = 1, tmpFill = 1;
    private string[] fractions = Array.Empty<string>();

    public bool Updating { get; private set; }

    /// <summary>How full the front bar is, 0 to 1.</summary>
    public float FillAmount => fill;

    /// <summary>How full the trailing bar is, 0 to 1.</summary>
    public float TrailFillAmount => tmpFill;

    public void Init(float rate, int healthMax)
    {
        this.healthMax = healthMax;
        targetRate = rate;
        SetFill(rate);
        SetTrail(rate);
        // Every text the bar can show for this maximum, so hits build no strings.
        if (fractions.Length != healthMax + 1) fractions = BattleNumbers.Fractions(healthMax);
        healthText.Text = Fraction(healthMax);
    }

    public void UpdateDisplay(float rate)
    {
        targetRate = rate;
        SetFill(rate);
        Updating = true;
        // A finishing blow takes health below zero; the bar reads 0, not a negative count.
        healthText.Text = Fraction(Math.Clamp((int)Math.Round(healthMax * rate, MidpointRounding.ToEven), 0, healthMax));
    }

    private string Fraction(int shown) => (uint)shown < (uint)fractions.Length
        ? fractions[shown]
        : shown.ToString(CultureInfo.InvariantCulture) + "/" + healthMax.ToString(CultureInfo.InvariantCulture);

    protected override void OnFrame()
    {
        if (MathF.Abs(tmpFill - targetRate) <= Settled)
        {
            Updating = false;
            return;
        }
        Updating = true;
        SetTrail(Mathx.Lerp(tmpFill, targetRate, World.Time.DeltaTime * FollowSpeed));
    }

    private void SetFill(float rate)
    {
        fill = Mathx.Clamp01(rate);
        Stretch(fillImage, fill);
    }

    private void SetTrail(float rate)
    {
        tmpFill = Mathx.Clamp01(rate);
        Stretch(tmpFillImage, tmpFill);
    }

    private static void Stretch(Transform bar, float amount)
    {
        var s = bar.LocalScale;
        bar.LocalScale = new Vector3(MathF.Max(amount, 1e-4f) * Width, s.Y, s.Z);
    }

    /// <summary>A bar under <paramref name="parent"/> that turns to the camera: a dark frame, the trailing bar, the health bar and the text.</summary>
    public static HealthBar Build(SceneObject parent, Vector3 localPosition)
    {
        var o = parent.CreateChild("HealthBar");
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<LookAtCamera3D>();
        Parts.Box(o, "Frame", Vector3.Zero, new Vector3(Width + 0.08f, Thickness + 0.08f, 0.04f), Colour.FromHex("#2B2D42"));
        var bar = new HealthBar
        {
            tmpFillImage = Bar(o, "Trail", -0.025f, Colour.FromHex("#FFE082")),
            fillImage = Bar(o, "Fill", -0.03f, Colour.FromHex("#4CE06A")),
        };
        var text = o.CreateChild("Text");
        text.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
        // Sized in metres, so it keeps to the bar's width near the camera and far from it.
        bar.healthText = new TextLabel3D { WorldHeight = 0.22f, Colour = Colour.White };
        text.AddComponent(bar.healthText);
        o.AddComponent(bar);
        return bar;
    }

    private static Transform Bar(SceneObject parent, string name, float z, Colour colour)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(-Width / 2, 0, z);
        o.Transform.LocalScale = new Vector3(Width, Thickness, 0.02f);
        o.AddComponent(new MeshRenderer { Material = new Material(colour) { Unlit = true }, LocalOffset = new Vector3(0.5f, 0, 0), CastShadow = false });
        return o.Transform;
    }
}
