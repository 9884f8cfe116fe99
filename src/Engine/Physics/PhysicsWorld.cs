using System.Numerics;

namespace PetDash.Engine.Physics;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Trigger volumes, simple bodies and ray casts, stepped at the physics rate. Each step moves the bodies,
/// then finds which volumes started or stopped touching and tells both sides. Layers 0..31 of the scene
/// objects decide which volumes meet (<see cref="SetLayerCollision"/>) and which a query sees (a mask).
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    /// <summary>Volumes on this layer are skipped by ray casts unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private readonly World world;
    private readonly List<RigidBody> bodies = new();
    private readonly uint[] layerMatrix = new uint[32];
    private readonly TriggerContacts contacts;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        contacts = new TriggerContacts(world, this);
        Array.Fill(layerMatrix, uint.MaxValue);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Bodies rest and slide on a flat ground at this height.</summary>
    public float GroundHeight { get; set; }
    public bool GroundEnabled { get; set; } = true;

    public int VolumeCount => contacts.Volumes.Count;
    public int BodyCount => bodies.Count;

    /// <summary>Pairs of volumes touching as of the last step.</summary>
    public int ContactCount => contacts.TouchingCount;

    /// <summary>Whether volumes on layers <paramref name="a"/> and <paramref name="b"/> meet (all do at first).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (collide)
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
        else
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollision(int a, int b) => (layerMatrix[a] & (1u << b)) != 0;

    internal bool LayersMeet(int a, int b) => (layerMatrix[a & 31] & (1u << b)) != 0;

    internal void Step(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.Integrate(dt, this, Bottom(b));
        }
        contacts.Step();
    }

    /// <summary>How far below its position a body reaches: the lowest point of a volume on its object.</summary>
    private float Bottom(RigidBody b)
    {
        var cs = b.SceneObject.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is TriggerVolume v && contacts.IsRegistered(v))
                return b.Transform.Position.Y - WorldShape.Of(v).Min.Y;
        }
        return 0;
    }

    /// <summary>The nearest volume the ray enters within <paramref name="maxDistance"/>; volumes holding the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var dir = Mathx.NormalizeSafe(direction);
        if (dir == Vector3.Zero) return false;
        var found = false;
        var best = maxDistance;
        var list = contacts.Volumes;
        for (var i = 0; i < list.Count; i++)
        {
            var v = list[i];
            if (!InMask(v, layerMask)) continue;
            v.Form = WorldShape.Of(v);
            if (!ShapeRay.Test(v.Form, 0, origin, dir, out var t, out var normal, out var inside) || inside || t > best) continue;
            best = t;
            hit = new RaycastHit(origin + dir * t, normal, t, v);
            found = true;
        }
        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>
    /// A tap on the scene: the ray from <paramref name="camera"/> through a screen point (pixels, origin
    /// bottom-left, as the input gives them), with the camera's vertical field of view over the screen size.
    /// </summary>
    public bool RaycastFromScreen(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var screen = world.Input.ScreenSize;
        var t = camera.Transform;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        var aspect = screen.Y > 0 ? screen.X / screen.Y : 1f;
        var x = screen.X > 0 ? screenPoint.X / screen.X * 2f - 1f : 0;
        var y = screen.Y > 0 ? screenPoint.Y / screen.Y * 2f - 1f : 0;
        var dir = Vector3.Transform(new Vector3(x * tanHalf * aspect, y * tanHalf, 1f), t.Rotation);
        return Raycast(t.Position, dir, maxDistance, layerMask, out hit);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the volumes touching the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<TriggerVolume> results, int layerMask = AllLayers)
    {
        results.Clear();
        var list = contacts.Volumes;
        for (var i = 0; i < list.Count; i++)
        {
            var v = list[i];
            if (!InMask(v, layerMask)) continue;
            v.Form = WorldShape.Of(v);
            if (ShapeOverlap.Sphere(v.Form, center, radius)) results.Add(v);
        }
        return results.Count;
    }

    private static bool InMask(TriggerVolume v, int mask) => (mask & (1 << v.SceneObject.Layer)) != 0;

    internal void OnComponentEnabled(Component c)
    {
        if (c is TriggerVolume v)
        {
            contacts.Add(v);
            v.Body = null;
            var cs = v.SceneObject.Components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is RigidBody b && IsRegistered(b)) v.Body = b;
        }
        else if (c is RigidBody body && !IsRegistered(body))
        {
            body.Index = bodies.Count;
            bodies.Add(body);
            LinkVolumes(body, body);
        }
    }

    internal void OnComponentDisabled(Component c) => Forget(c);

    internal void OnComponentDestroyed(Component c) => Forget(c);

    private void Forget(Component c)
    {
        if (c is TriggerVolume v) contacts.Remove(v);
        else if (c is RigidBody body && IsRegistered(body))
        {
            var last = bodies[^1];
            bodies[body.Index] = last;
            last.Index = body.Index;
            bodies.RemoveAt(bodies.Count - 1);
            body.Index = -1;
            LinkVolumes(body, null);
        }
    }

    // Index, not a flag: a copy of a live object carries the original's value.
    private bool IsRegistered(RigidBody b) => b.Index >= 0 && b.Index < bodies.Count && bodies[b.Index] == b;

    private void LinkVolumes(RigidBody body, RigidBody? to)
    {
        var cs = body.SceneObject.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is TriggerVolume v && contacts.IsRegistered(v) && (to != null || v.Body == body)) v.Body = to;
    }
}
