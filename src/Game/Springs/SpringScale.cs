using System.Numerics;

namespace PetDash.Game.Springs;
/// <summary>Wobbles the object's local scale (the same on every axis).</summary>
public sealed class SpringScale : ImpulseSpring
{
    protected override void Apply(float value) => Transform.LocalScale = new Vector3(value, value, value);
}
