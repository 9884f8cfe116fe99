namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>Something an interface object shows: a picture, a text or a render texture.</summary>
public abstract class UiGraphic : Component
{
    public Colour Colour = Colour.White;

    /// <summary>Whether a touch on it counts as a touch on the interface (and goes to the button it sits in).</summary>
    public bool RaycastTarget = true;

    /// <summary>Alpha of <see cref="Color"/>, as fades address it.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour.A = value;
    }
}
