using System.Numerics;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space, with its look this frame.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public Colour StartColour;

    /// <summary>Colour and size now (after colour over life, fade and size over life).</summary>
    public Colour Colour;
    public float Size;

    public readonly float NormalizedAge => Lifetime <= 0 ? 1f : Age / Lifetime;
}
