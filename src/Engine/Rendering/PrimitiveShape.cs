namespace PetDash.Engine;

/// <summary>The meshes the renderer can draw without a file. Unit sized (1 m box, 1 m diameter sphere ...).</summary>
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
