namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>How a surface looks: base colour, emission (glow, used by hit flashes) and transparency.</summary>
public sealed class Material : ITemplateCopy
{
    public const string ColourProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";

    public Colour Colour = Colour.White;
    public Colour EmissionColour = Colour.Black;

    /// <summary>Drawn after opaque surfaces, blended by the colour's alpha.</summary>
    public bool Transparent;

    /// <summary>Not lit by the light (sky domes, glowing pads).</summary>
    public bool Unlit;

    public Material()
    {
    }

    public Material(Colour color) => Colour = color;

    /// <summary>Named colours, as tweens and effects address them.</summary>
    public Colour GetColour(string property) => property == EmissionProperty ? EmissionColour : Colour;

    public void SetColour(string property, Colour value)
    {
        if (property == EmissionProperty) EmissionColour = value;
        else Colour = value;
    }

    public Material Clone() => (Material)MemberwiseClone();
    public object CopyForInstance() => Clone();
}
