using System.Numerics;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// The sun: parallel light along its object's forward axis, plus a soft ambient that fades from the sky colour
/// (on surfaces facing up) to the ground colour (facing down). The renderer uses the first enabled one.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Colour Colour = Colour.FromBytes(255, 244, 226);
    public float Intensity = 1f;
    public Colour AmbientSky = Colour.FromBytes(178, 206, 240);
    public Colour AmbientGround = Colour.FromBytes(120, 104, 92);
    public float AmbientIntensity = 0.55f;

    /// <summary>Direction the light travels (unit length).</summary>
    public Vector3 Direction => Transform.Forward;
}
