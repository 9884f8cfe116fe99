using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;
/// <summary>A picture's place in an atlas texture: the texture and the source rectangle in its pixels.</summary>
public readonly record struct UiSprite(Texture2D Texture, Rectangle Source);
