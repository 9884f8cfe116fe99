namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;

/// <summary>A text label drawn inside its rectangle. Labels do not catch touches unless asked to.</summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize = 48f;

    public UiTextAlignment Alignment = UiTextAlignment.MiddleCenter;
    public bool Bold = true;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap;

    /// <summary>Outline thickness in reference pixels (0 for none); game labels read best with one.</summary>
    public float OutlineWidth;

    public Colour OutlineColour = new(0.1f, 0.1f, 0.18f, 1f);

    public UiText() => RaycastTarget = false;
}
