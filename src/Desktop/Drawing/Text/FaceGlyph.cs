namespace PetDash.Desktop.Drawing.Text;

using PetDash.Desktop.Drawing.Interface;

/// <summary>
/// A glyph of a face: its picture in the atlas (bordered by clear texels; empty for a space), where that picture's
/// top-left sits from the pen's top-left, and how far the pen moves on, all in face pixels.
/// </summary>
public readonly record struct FaceGlyph(UiSprite Sprite, float X, float Y, float Advance);
