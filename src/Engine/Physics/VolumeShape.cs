namespace PetDash.Engine.Physics;
/// <summary>The form of a <see cref="TriggerVolume"/>.</summary>
public enum VolumeShape
{
    Sphere,
    Box,

    /// <summary>Upright along the volume's local Y axis.</summary>
    Capsule,
}
