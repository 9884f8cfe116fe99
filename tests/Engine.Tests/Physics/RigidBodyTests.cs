/*
 * Checks how rigid bodies move: gravity and landing, friction, forces and impulses, explosions,
 * and spin. Body creates an object with an optional sphere volume and a RigidBody, and each test
 * then sets its properties, steps the world by hand at 50 steps a second and compares the result
 * with the closed formula or a range around it. Impulses show in the velocity without a step,
 * while forces need one.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Physics;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class RigidBodyTests
{
    private const float Step = 0.02f;

    private static RigidBody Body(World w, Vector3 at, float radius = 0.5f)
    {
        var o = w.CreateObject("body");
        o.Transform.Position = at;
        // The volume's radius decides how high the body rests above the ground. A radius of 0
        // gives a body without a volume.
        if (radius > 0) TriggerVolume.Sphere(o, radius);
        var b = new RigidBody();
        o.AddComponent(b);
        return b;
    }

    [Fact]
    public void Gravity_pulls_a_body_down_until_it_rests_on_the_ground_plane()
    {
        using var world = TestWorld.Create();
        world.Physics.GroundHeight = 1f;
        var b = Body(world, new Vector3(0, 6, 0));
        // The closed formula gives 1.226 m. Stepping the velocity first gives 1.275 m and the
        // position first 1.177 m, so the range admits either order.
        world.StepFrames(25, Step);
        // Half a second of free fall: about g t^2 / 2.
        Assert.InRange(b.Transform.Position.Y, 6 - 1.3f, 6 - 1.15f);
        Assert.False(b.Grounded);

        var highestAfterLanding = 0f;
        var landed = false;
        for (var i = 0; i < 150; i++)
        {
            world.Step(Step);
            // Latched, because a body that bounces can leave the ground again after its first
            // contact.
            landed |= b.Grounded;
            if (landed) highestAfterLanding = MathF.Max(highestAfterLanding, b.Transform.Position.Y);
        }
        // Rest height is ground 1 + radius 0.5 = 1.5, so the body must bounce by at least 0.05 m
        // but no more than 0.4 m before it settles.
        Assert.InRange(highestAfterLanding, 1.55f, 1.9f);
        Assert.Equal(1.5f, b.Transform.Position.Y, 3);
        Assert.Equal(Vector3.Zero, b.Velocity);
        Assert.True(b.Grounded);
    }

    [Fact]
    public void A_body_sliding_on_the_ground_slows_to_a_stop_by_friction()
    {
        using var world = TestWorld.Create();
        var b = Body(world, new Vector3(0, 0.5f, 0));
        b.Friction = 0.5f;
        b.Velocity = new Vector3(4, 0, 0);
        // Friction of 0.5 * 9.81 stops 4 m/s in about 0.82 s. The remaining time shows that the
        // velocity stays at exactly zero and is not driven backwards.
        world.StepSeconds(3, Step);
        Assert.Equal(Vector3.Zero, b.Velocity);
        // v^2 / (2 mu g) = 16 / 9.81.
        Assert.InRange(b.Transform.Position.X, 1.5f, 1.8f);
        Assert.Equal(0.5f, b.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once_a_force_over_one_step_and_kinematic_bodies_ignore_both()
    {
        using var world = TestWorld.Create();
        // The bodies start at the origin, where a sphere of radius 0.5 would be half below the
        // ground plane and get pushed out.
        world.Physics.GroundEnabled = false;
        var b = Body(world, Vector3.Zero);
        b.UseGravity = false;
        b.Mass = 2;
        b.AddForce(new Vector3(0, 0, 10), ForceMode.Impulse);
        // 10 / mass 2 = 5 m/s, before any step.
        Assert.Equal(new Vector3(0, 0, 5), b.Velocity);
        b.AddForce(new Vector3(100, 0, 0));
        world.Step(Step);
        // 100 N over 0.02 s on 2 kg gives 100 * 0.02 / 2 = 1 m/s.
        Assert.Equal(1f, b.Velocity.X, 4);
        Assert.Equal(5f, b.Velocity.Z, 4);

        var k = Body(world, Vector3.Zero);
        k.IsKinematic = true;
        k.AddForce(Vector3.One, ForceMode.Impulse);
        k.AddExplosionForce(10, new Vector3(0, -1, 0), 5);
        // Gravity is left on for this body, so staying put shows that it is ignored too.
        world.StepFrames(5, Step);
        Assert.Equal(Vector3.Zero, k.Velocity);
        Assert.Equal(Vector3.Zero, k.Transform.Position);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_and_up_weaker_with_distance_and_not_beyond_its_radius()
    {
        using var world = TestWorld.Create();
        var near = Body(world, new Vector3(1, 0.5f, 0));
        var far = Body(world, new Vector3(-3, 0.5f, 0));
        // Its centre is 5.52 m from the blast, and even the near side of its sphere is 5.02 m
        // away, just past the 5 m radius.
        var outside = Body(world, new Vector3(0, 0.5f, 5.5f));
        foreach (var b in new[] { near, far, outside }) b.AddExplosionForce(5, Vector3.Zero, 5, 5, ForceMode.Impulse);

        Assert.True(near.Velocity.X > 0);
        Assert.True(far.Velocity.X < 0);
        Assert.True(near.Velocity.Y > 0 && far.Velocity.Y > 0);
        Assert.True(near.Velocity.Length() > far.Velocity.Length());
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // With the blast aimed from 5 m below, the push leans mostly upwards.
        Assert.True(near.Velocity.Y > near.Velocity.X);

        world.StepFrames(10, Step);
        Assert.True(near.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void Spin_turns_the_body_about_a_world_axis()
    {
        using var world = TestWorld.Create();
        var b = Body(world, new Vector3(0, 0.5f, 0), radius: 0);
        b.UseGravity = false;
        // Drag would leave the turn short: pi/2 a second for 50 * 0.02 = 1 s must give a full
        // quarter turn, from +Z to +X.
        b.AngularDrag = 0;
        b.AngularVelocity = new Vector3(0, MathF.PI / 2, 0);
        world.StepFrames(50, Step);
        var forward = b.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
    }
}
