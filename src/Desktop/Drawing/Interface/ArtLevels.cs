namespace PetDash.Desktop.Drawing.Interface;

/// <summary>A picture ready for the atlas: framed RGBA copies, the first <see cref="Size"/> square, each next one half as large.</summary>
public readonly record struct ArtLevels(byte[][] Framed, int Size);
