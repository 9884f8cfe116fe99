namespace PetDash.Engine.Rendering;
/// <summary>A picture a camera renders into and the interface shows (pet previews). The host owns the pixels.</summary>
public sealed class RenderTextureRef
{
    public RenderTextureRef(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
}
