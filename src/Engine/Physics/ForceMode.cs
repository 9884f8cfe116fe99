namespace PetDash.Engine.Physics;
/// <summary>How a force given to a <see cref="RigidBody"/> acts.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the next physics step.</summary>
    Force,

    /// <summary>A kick that changes velocity at once by force / mass.</summary>
    Impulse,
}
