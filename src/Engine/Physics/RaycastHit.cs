using System.Numerics;

namespace PetDash.Engine;

/// <summary>Where a ray first meets a trigger volume.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, TriggerVolume Volume)
{
    public SceneObject SceneObject => Volume.SceneObject;
    public Transform Transform => Volume.Transform;
}
