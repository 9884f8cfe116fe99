namespace PetDash.Engine.Rendering;
/// <summary>
/// The meshes the renderer can draw without a file. Each fits the unit cube centred on its object (scale it to size):
/// <list type="bullet">
/// <item><see cref="Box"/>: 1 m cube; <see cref="Sphere"/>: 1 m across;</item>
/// <item><see cref="Cylinder"/>: 1 m across, 1 m tall along Y; <see cref="Cone"/>: 1 m base at the bottom, apex at the top;</item>
/// <item><see cref="Capsule"/>: 1 m tall along Y; its ends stay round at any scale (radius half the thinner side);</item>
/// <item><see cref="Plane"/>: 1 m square in X and Z, facing up, one-sided;</item>
/// <item><see cref="Torus"/>: a ring lying flat, 1 m across, tube 0.25 m thick.</item>
/// </list>
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Torus,
}
