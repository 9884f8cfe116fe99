namespace PetDash.Engine.UI;

using PetDash.Engine.Rendering;

/// <summary>Shows what a camera renders into a texture (pet and player previews).</summary>
public sealed class UiRawImage : UiGraphic
{
    public RenderTextureRef? Texture;
}
