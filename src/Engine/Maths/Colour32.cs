namespace PetDash.Engine.Maths;
/// <summary>
/// A colour in four bytes, as the graphics side takes it: per-vertex colours of merged meshes, where a
/// <see cref="Colour"/> of four floats would be the largest part of the mesh.
/// </summary>
public readonly record struct Colour32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Colour32(Colour c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)(Mathx.Clamp01(v) * 255f + 0.5f);
}
