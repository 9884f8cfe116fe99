namespace PetDash.Game.Springs;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>Wobbles the object's local rotation about its x axis (the value in degrees).</summary>
public sealed class SpringRotate : ImpulseSpring
{
    protected override void Apply(float value) => Transform.LocalRotation = Rotation.Euler(value, 0, 0);
}
