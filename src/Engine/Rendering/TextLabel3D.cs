namespace PetDash.Engine;

/// <summary>Text drawn in the scene at its object's position, optionally turned to face the camera.</summary>
public sealed class TextLabel3D : Component
{
    public string Text = "";
    public Colour Color = Colour.White;
    public int FontSize = 32;
    public bool FaceCamera = true;
}
