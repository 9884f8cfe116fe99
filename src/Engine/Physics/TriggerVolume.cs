using System.Numerics;

namespace PetDash.Engine.Physics;

using PetDash.Engine.Scene;

/// <summary>
/// A trigger volume: while enabled, it and every other volume whose layer meets its own get
/// OnTriggerEnter and OnTriggerExit (with the other volume as <c>other</c>) on the components of their own
/// objects when they start and stop overlapping, checked once per physics step. Any two volumes can meet,
/// with or without bodies, except two on the same object. Disabling or destroying a volume drops its
/// contacts without exit events; enabling it where it overlaps gives fresh enters.
/// </summary>
public sealed class TriggerVolume : Component
{
    public VolumeShape Shape = VolumeShape.Box;

    /// <summary>Centre in the object's local space (scaled and turned with it).</summary>
    public Vector3 Center;

    /// <summary>Box edge lengths in local units.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Sphere and capsule radius in local units.</summary>
    public float Radius = 0.5f;

    /// <summary>Capsule length end to end along local Y, caps included.</summary>
    public float Height = 2f;

    /// <summary>Also report volumes crossed between two steps however the object was moved, not only by its body.</summary>
    public bool Continuous;

    internal int Id = -1;
    internal int Serial;
    internal bool Fresh;
    internal RigidBody? Body;
    internal WorldShape Form;
    internal Vector3 SweepFrom;
    internal Vector3 BroadMin, BroadMax;
    internal Vector3 LastCenter;
    internal bool Sweeping;

    /// <summary>World-space bounds as of the last physics step or query.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (Form.Min, Form.Max);

    public static TriggerVolume Sphere(SceneObject o, float radius, Vector3 center = default)
    {
        var v = new TriggerVolume { Shape = VolumeShape.Sphere, Radius = radius, Center = center };
        o.AddComponent(v);
        return v;
    }

    public static TriggerVolume Box(SceneObject o, Vector3 size, Vector3 center = default)
    {
        var v = new TriggerVolume { Shape = VolumeShape.Box, Size = size, Center = center };
        o.AddComponent(v);
        return v;
    }

    public static TriggerVolume Capsule(SceneObject o, float radius, float height, Vector3 center = default)
    {
        var v = new TriggerVolume { Shape = VolumeShape.Capsule, Radius = radius, Height = height, Center = center };
        o.AddComponent(v);
        return v;
    }
}
