namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Text drawn in the scene at its object's position, optionally turned to face the camera.
/// Facing the camera, <see cref="FontSize"/> is the letter height in pixels of the 1080 x 1920 reference picture
/// (scaled with the window); with <see cref="WorldHeight"/> above zero the text is that many metres tall instead and
/// shrinks with distance. Not facing the camera, the text lies in the object's XY plane, read from its -Z side,
/// <see cref="WorldHeight"/> metres tall (or <see cref="FontSize"/> / 64).
/// </summary>
public sealed class TextLabel3D : Component
{
    public string Text = "";
    public Colour Colour = Colour.White;
    public int FontSize = 32;
    public bool FaceCamera = true;
    public float WorldHeight;

    /// <summary>A dark rim around the letters keeps them readable on any background; clear for none.</summary>
    public Colour OutlineColour = new(0, 0, 0, 0.6f);
}
