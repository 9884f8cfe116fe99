/*
 * Builds each hazard from primitive shapes, with one public method for each kind. Each places a
 * root object at the element's distance and sideways offset, then hangs shapes on it in local
 * coordinates, y up and z along the run. Obstacle and JumpPad put their trigger and behaviour on
 * that root; JumpPad also registers its contact point with JumpArc. Rocket has a private helper
 * build the projectile, then hands it to GunRocket with the spawn point, muzzle and delay.
 */
using System.Numerics;

namespace PetDash.Game.Track.Factories;

using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;
using PetDash.Game.Track.Templates;

/// <summary>What the runner meets besides gates and pick-ups: spiked barriers, jump pads and rocket turrets.</summary>
public static class HazardFactory
{
    /// <summary>Road width a barrier blocks.</summary>
    public const float ObstacleWidth = 1.6f;

    /// <summary>
    /// Length of the pad's trigger along the run, also used to work out where the jump begins. The
    /// visible deck is longer, at 2.6.
    /// </summary>
    public const float PadDepth = 1.6f;

    /// <summary>The player's collector capsule reaches this far ahead of the runner.</summary>
    public const float RunnerRadius = 0.6f;

    /// <summary>How far the turret's muzzle sits from its base, towards the road.</summary>
    private const float Reach = 0.95f;

    /// <summary>A red and white striped barrier over a bed of spikes: it knocks the runner back.</summary>
    public static void Obstacle(LevelBuildContext c, LevelElement e)
    {
        // The element must have At set, since Value throws on null.
        var o = c.CreateAt("Obstacle", e.At!.Value, e.X);
        TriggerVolume.Box(o, new Vector3(ObstacleWidth, 1.3f, 0.8f), new Vector3(0, 0.65f, 0));
        o.AddComponent<DamageObstacle>();
        var half = ObstacleWidth / 2;
        TrackLooks.Shape(o, "Spike Bed", PrimitiveShape.Box, new Vector3(0, 0.08f, 0), new Vector3(ObstacleWidth + 0.2f, 0.16f, 0.7f), TrackLooks.Ink);
        // Five spikes leave four equal gaps, starting 0.16 inside each edge: for a width of 1.6, x
        // runs from -0.64 to 0.64 in steps of 0.32.
        for (var i = 0; i < 5; i++)
            foreach (var z in new[] { -0.17f, 0.17f })
                TrackLooks.Shape(o, "Spike", PrimitiveShape.Cone, new Vector3(-half + 0.16f + i * (ObstacleWidth - 0.32f) / 4, 0.42f, z), new Vector3(0.24f, 0.52f, 0.24f), TrackLooks.Steel);
        foreach (var side in new[] { -1f, 1f })
        {
            TrackLooks.Shape(o, "Post", PrimitiveShape.Box, new Vector3(side * half, 0.6f, 0), new Vector3(0.16f, 1.2f, 0.16f), TrackLooks.Ink);
            TrackLooks.Glow(o, "Warning Light", PrimitiveShape.Sphere, new Vector3(side * half, 1.3f, 0), new Vector3(0.24f), TrackLooks.Flame);
        }
        const int stripes = 7;
        var stripe = ObstacleWidth / stripes;
        // Adding 0.5 centres each stripe in its own seventh, so they fill the width exactly. The
        // odd count gives both ends the Danger colour.
        for (var i = 0; i < stripes; i++)
            TrackLooks.Shape(o, "Stripe", PrimitiveShape.Box, new Vector3(-half + stripe * (i + 0.5f), 0.95f, 0), new Vector3(stripe, 0.34f, 0.14f), i % 2 == 0 ? TrackLooks.Danger : TrackLooks.White);
    }

    /// <summary>A glowing ramp with arrows: touching it throws the runner into a jump.</summary>
    public static void JumpPad(LevelBuildContext c, LevelElement e)
    {
        var o = c.CreateAt("JumpPad", e.At!.Value, e.X);
        TriggerVolume.Box(o, new Vector3(2.6f, 1f, PadDepth), new Vector3(0, 0.5f, 0));
        // The distance at which the runner first touches the trigger: half the pad's depth before
        // its centre, less the collector's reach. A pad at 50 is registered at 50 - 0.8 - 0.6 =
        // 48.6.
        JumpArc.AddPad(c, c.Resolve(e.At!.Value) - PadDepth / 2 - RunnerRadius);
        o.AddComponent<JumpPad>();
        var ramp = o.CreateChild("Ramp");
        ramp.Transform.LocalPosition = new Vector3(0, 0.22f, 0);
        ramp.Transform.LocalEulerAngles = new Vector3(-10, 0, 0);
        TrackLooks.Shape(ramp, "Deck", PrimitiveShape.Box, Vector3.Zero, new Vector3(2.8f, 0.28f, 2.6f), TrackLooks.BounceDeep);
        foreach (var side in new[] { -1f, 1f })
            TrackLooks.Glow(ramp, "Rail", PrimitiveShape.Box, new Vector3(side * 1.4f, 0.1f, 0), new Vector3(0.14f, 0.2f, 2.6f), TrackLooks.Bounce);
        // The arrows sit at z = -0.8, 0 and 0.8, and the quarter turn about x lays the thin cones
        // flat on the deck.
        for (var i = 0; i < 3; i++)
            TrackLooks.Glow(ramp, "Arrow", PrimitiveShape.Cone, new Vector3(0, 0.16f, -0.8f + i * 0.8f), new Vector3(1.1f, 0.6f, 0.05f), TrackLooks.Bounce, new Vector3(90, 0, 0));
    }

    /// <summary>
    /// A turret on the road's edge whose barrel points straight across it, with its one rocket; a turret on the
    /// left (negative x) fires to the right and one on the right fires to the left.
    /// </summary>
    public static void Rocket(LevelBuildContext c, LevelElement e)
    {
        var o = c.CreateAt("Rocket Turret", e.At!.Value, e.X);
        // An x of exactly 0 counts as the right side, so that turret fires to the left.
        var towards = e.X < 0 ? 1f : -1f;
        TrackLooks.Shape(o, "Base", PrimitiveShape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(1.5f, 0.3f, 1.5f), TrackLooks.Ink);
        TrackLooks.Shape(o, "Base Ring", PrimitiveShape.Torus, new Vector3(0, 0.3f, 0), new Vector3(1.45f, 0.6f, 1.45f), TrackLooks.Gold);
        TrackLooks.Shape(o, "Column", PrimitiveShape.Cylinder, new Vector3(0, 0.65f, 0), new Vector3(0.55f, 0.7f, 0.55f), TrackLooks.Steel);
        var head = o.CreateChild("Head");
        head.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        // This turn points the head's own z across the road, so everything under it is laid out
        // along z once and needs no mirroring for the other side.
        head.Transform.LocalEulerAngles = new Vector3(0, towards * 90, 0);
        TrackLooks.Shape(head, "Housing", PrimitiveShape.Box, new Vector3(0, -0.05f, -0.1f), new Vector3(0.9f, 0.6f, 0.9f), TrackLooks.Danger);
        TrackLooks.Shape(head, "Dome", PrimitiveShape.Sphere, new Vector3(0, 0.22f, -0.1f), new Vector3(0.8f, 0.6f, 0.8f), TrackLooks.Danger);
        TrackLooks.Glow(head, "Warning Light", PrimitiveShape.Sphere, new Vector3(0, 0.58f, -0.1f), new Vector3(0.22f), TrackLooks.Flame);
        // The barrel runs from z = 0.1 to Reach + 0.1 = 1.05, where the muzzle ring sits. Ring and
        // spawn point also depend on Reach, so changing it moves them together.
        TrackLooks.Shape(head, "Barrel", PrimitiveShape.Cylinder, new Vector3(0, 0, Reach / 2 + 0.1f), new Vector3(0.36f, Reach, 0.36f), TrackLooks.Ink, new Vector3(90, 0, 0));
        var muzzle = TrackLooks.Shape(head, "Muzzle", PrimitiveShape.Torus, new Vector3(0, 0, Reach + 0.1f), new Vector3(0.5f, 0.8f, 0.5f), TrackLooks.Gold, new Vector3(90, 0, 0));
        var spawn = head.CreateChild("spawnPoint");
        spawn.Transform.LocalPosition = new Vector3(0, 0, Reach + 0.4f);
        o.AddComponent(new GunRocket { rocketBullet = RocketBullet(o), spawnPoint = spawn.Transform, muzzle = muzzle.Transform, delay = e.Delay });
    }

    /// <summary>
    /// Builds the rocket as a child of its turret and returns the component for GunRocket to hold.
    /// The parts lie along z, nose in front and flame behind, so it looks right only when flying
    /// along its own forward direction. Gravity is off, so it does not drop on the way.
    /// </summary>
    private static RocketBullet RocketBullet(SceneObject turret)
    {
        var r = turret.CreateChild("Rocket");
        r.AddComponent(new RigidBody { UseGravity = false });
        TriggerVolume.Sphere(r, 0.45f);
        TrackLooks.Shape(r, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.34f, 0.9f, 0.34f), TrackLooks.Danger, new Vector3(90, 0, 0));
        TrackLooks.Shape(r, "Nose", PrimitiveShape.Cone, new Vector3(0, 0, 0.5f), new Vector3(0.3f, 0.3f, 0.3f), TrackLooks.White, new Vector3(90, 0, 0));
        // The same flat box twice, the second rolled by 90 degrees, makes a cross of four fins.
        foreach (var yaw in new[] { 0f, 90f })
            TrackLooks.Shape(r, "Fins", PrimitiveShape.Box, new Vector3(0, 0, -0.3f), new Vector3(0.6f, 0.05f, 0.25f), TrackLooks.Gold, new Vector3(0, 0, yaw));
        TrackLooks.Glow(r, "Flame", PrimitiveShape.Cone, new Vector3(0, 0, -0.62f), new Vector3(0.26f, 0.4f, 0.26f), TrackLooks.Flame, new Vector3(-90, 0, 0));
        var rocket = new RocketBullet();
        r.AddComponent(rocket);
        return rocket;
    }
}
