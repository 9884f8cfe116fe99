using System.Numerics;

namespace PetDash.Engine.Physics;

using PetDash.Engine.Scene;

/// <summary>Where a ray first meets a trigger volume.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, TriggerVolume Volume)
{
    public SceneObject SceneObject => Volume.SceneObject;
    public Transform Transform => Volume.Transform;
}
