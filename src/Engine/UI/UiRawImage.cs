namespace PetDash.Engine.UI;

using PetDash.Engine.Rendering;

/// <summary>Shows what a camera renders into a texture (pet and player previews).</summary>
public sealed class UiRawImage : UiGraphic
{
    public RenderTextureRef? Texture;

    /// <summary>Draws only the outline of what was rendered, filled flat with <see cref="UiGraphic.Colour"/> (things not yet owned).</summary>
    public bool Silhouette;
}
