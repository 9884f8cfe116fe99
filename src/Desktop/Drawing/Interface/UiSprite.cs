using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;
/// <summary>A picture's place in an atlas page: the page and the source rectangle in its pixels.</summary>
public readonly record struct UiSprite(UiPage Page, Rectangle Source)
{
    /// <summary>The page's texture as it is now: a page that grows gets a new one.</summary>
    public Texture2D Texture => Page.Texture;
}
