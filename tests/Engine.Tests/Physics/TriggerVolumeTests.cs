/*
 * Checks when trigger volumes start and end contact, and who hears of it. Volume builds a named
 * object with a trigger volume and a TriggerLog; tests move or switch objects, step the world, and
 * read the logged events through Log or the world's contact count. Events are raised while the
 * world steps, so a change to a transform, layer or switch needs a step before it shows in a log.
 * The last tests check the shapes themselves with sphere overlaps, which need no step.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Physics;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class TriggerVolumeTests
{
    private const float Step = 0.02f;

    private static TriggerVolume Volume(World w, string name, VolumeShape shape, Vector3 at, float size)
    {
        var o = w.CreateObject(name);
        o.Transform.Position = at;
        // One size serves all shapes: the box edge, the diameter of the sphere or capsule, and
        // half the capsule's height.
        var v = new TriggerVolume { Shape = shape, Size = new Vector3(size), Radius = size / 2, Height = size * 2 };
        o.AddComponent(v);
        o.AddComponent<TriggerLog>();
        return v;
    }

    /// <summary>
    /// Only for objects that have a TriggerLog, as those made by Volume do.
    /// </summary>
    private static List<string> Log(Component c) => c.GetComponent<TriggerLog>()!.Events;

    [Theory]
    [InlineData(VolumeShape.Sphere, VolumeShape.Box)]
    [InlineData(VolumeShape.Box, VolumeShape.Box)]
    [InlineData(VolumeShape.Capsule, VolumeShape.Box)]
    [InlineData(VolumeShape.Sphere, VolumeShape.Capsule)]
    [InlineData(VolumeShape.Box, VolumeShape.Sphere)]
    [InlineData(VolumeShape.Capsule, VolumeShape.Capsule)]
    public void A_volume_moving_through_another_enters_and_exits_once_and_both_sides_hear_it(VolumeShape mover, VolumeShape target)
    {
        using var world = TestWorld.Create();
        var gate = Volume(world, "gate", target, Vector3.Zero, 2f);
        var runner = Volume(world, "runner", mover, new Vector3(0.3f, 0.2f, -5f), 1f);
        // The runner goes from z = -5 to 5 in steps of 0.1 m. Two boxes overlap between about -1.5
        // and 1.5, which is some 30 steps, so a lasting contact must not enter again.
        for (var i = 0; i < 100; i++)
        {
            runner.Transform.Position += new Vector3(0, 0, 0.1f);
            world.Step(Step);
        }
        Assert.Equal(new[] { "enter gate", "exit gate" }, Log(runner));
        Assert.Equal(new[] { "enter runner", "exit runner" }, Log(gate));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(0f, true)]
    public void A_40_m_per_s_bullet_reports_a_thin_gate_it_jumps_over_between_steps(float gateTurn, bool movedByCode)
    {
        using var world = TestWorld.Create();
        var gate = Volume(world, "gate", VolumeShape.Box, new Vector3(0, 1, 10f), 1f);
        gate.Size = new Vector3(4, 3, 0.1f);
        gate.Transform.Rotation = Rotation.Euler(0, gateTurn, 0);
        var bullet = Volume(world, "bullet", VolumeShape.Sphere, new Vector3(0, 1, 0), 0.1f);
        // A step covers 40 * 0.02 = 0.8 m, so the bullet stands at z = 9.6 and then 10.4, while
        // the gate is only 0.1 m thick at z = 10. Neither position touches it, so the path between
        // them has to be tested. Continuous asks for that when code moves the object; a RigidBody
        // gets it without the flag being set here.
        if (movedByCode) bullet.Continuous = true;
        else bullet.SceneObject.AddComponent(new RigidBody { UseGravity = false, Velocity = new Vector3(0, 0, 40) });
        for (var i = 0; i < 30; i++)
        {
            if (movedByCode) bullet.Transform.Position += new Vector3(0, 0, 40 * Step);
            world.Step(Step);
        }
        Assert.True(bullet.Transform.Position.Z > 20);
        Assert.Equal(new[] { "enter gate", "exit gate" }, Log(bullet));
        Assert.Equal(new[] { "enter bullet", "exit bullet" }, Log(gate));
    }

    [Fact]
    public void A_teleport_is_not_a_journey_and_crosses_nothing()
    {
        using var world = TestWorld.Create();
        var gate = Volume(world, "gate", VolumeShape.Box, new Vector3(0, 0, 5), 1f);
        var player = Volume(world, "player", VolumeShape.Capsule, Vector3.Zero, 1f);
        // Lets the world see the player at the origin first, so the jump to z = 10 has a start
        // from which a crossing of the gate at z = 5 could be reported.
        world.Step(Step);
        player.Transform.Position = new Vector3(0, 0, 10);
        world.StepFrames(2, Step);
        Assert.Empty(Log(gate));
    }

    [Fact]
    public void Layers_that_do_not_meet_hear_nothing_until_they_meet_again()
    {
        using var world = TestWorld.Create();
        var item = Volume(world, "item", VolumeShape.Sphere, Vector3.Zero, 1f);
        var player = Volume(world, "player", VolumeShape.Box, Vector3.Zero, 1f);
        item.SceneObject.Layer = 8;
        player.SceneObject.Layer = 6;
        world.Physics.SetLayerCollision(8, 6, false);
        world.StepFrames(5, Step);
        Assert.Empty(Log(item));
        Assert.Empty(Log(player));
        // Set as (8, 6) and read as (6, 8): the order of the two layers does not matter.
        Assert.False(world.Physics.GetLayerCollision(6, 8));

        world.Physics.SetLayerCollision(6, 8, true);
        // Nothing has moved. Allowing the pair again is enough for the overlap to count as a new
        // contact.
        world.Step(Step);
        Assert.Equal(new[] { "enter player" }, Log(item));
        Assert.Equal(new[] { "enter item" }, Log(player));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Switching_a_volume_off_drops_its_contacts_without_exit_and_on_again_enters_anew(string how)
    {
        using var world = TestWorld.Create();
        var area = Volume(world, "area", VolumeShape.Box, Vector3.Zero, 4f);
        var player = Volume(world, "player", VolumeShape.Capsule, Vector3.Zero, 1f);
        world.Step(Step);
        Assert.Equal(new[] { "enter player" }, Log(area));
        Assert.Equal(1, world.Physics.ContactCount);

        // The three ways of switching off must all drop the contact silently. Code that pairs
        // enters with exits cannot expect an exit here, unlike after a layer change.
        switch (how)
        {
            case "disable": player.Enabled = false; break;
            case "deactivate": player.SceneObject.SetActive(false); break;
            default: world.Destroy(player); break;
        }
        world.StepFrames(3, Step);
        Assert.Equal(new[] { "enter player" }, Log(area));
        Assert.Equal(0, world.Physics.ContactCount);
        // A destroyed volume cannot be switched on again, so this case ends here.
        if (how == "destroy") return;

        if (how == "disable") player.Enabled = true;
        else player.SceneObject.SetActive(true);
        world.Step(Step);
        // The second enter follows the first with no exit between them.
        Assert.Equal(new[] { "enter player", "enter player" }, Log(area));
    }

    [Fact]
    public void Copies_of_templates_and_of_live_objects_each_take_part_on_their_own()
    {
        using var world = TestWorld.Create();
        var area = Volume(world, "area", VolumeShape.Box, Vector3.Zero, 10f);
        var template = new SceneObject("coin");
        TriggerVolume.Sphere(template, 0.5f);
        template.AddComponent(new RigidBody { UseGravity = false });
        var first = world.Instantiate(template);
        world.Step(Step);
        // Copies an object that is already in contact. The copy must not inherit that contact but
        // enter the area on its own.
        world.Instantiate(first);
        world.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        world.Step(Step);
        // The area, the first coin, its copy and the second copy of the template make four
        // volumes, and the three coins have the bodies. The template was never put into the world
        // and does not count.
        Assert.Equal(4, world.Physics.VolumeCount);
        Assert.Equal(3, world.Physics.BodyCount);
        Assert.Equal(new[] { "enter coin", "enter coin", "enter coin" }, Log(area));
    }

    [Fact]
    public void Moving_an_object_to_a_layer_that_does_not_meet_ends_the_contact()
    {
        using var world = TestWorld.Create();
        var area = Volume(world, "area", VolumeShape.Box, Vector3.Zero, 4f);
        var pet = Volume(world, "pet", VolumeShape.Sphere, Vector3.Zero, 1f);
        world.Physics.SetLayerCollision(0, 9, false);
        world.Step(Step);
        // Both volumes stay active and overlapping, so losing the layer match is what ends the
        // contact, and this does raise an exit.
        pet.SceneObject.Layer = 9;
        world.Step(Step);
        Assert.Equal(new[] { "enter pet", "exit pet" }, Log(area));
    }

    [Fact]
    public void Walking_from_one_area_into_a_touching_one_leaves_the_first_before_entering_the_second()
    {
        using var world = TestWorld.Create();
        Volume(world, "left", VolumeShape.Box, new Vector3(-1, 0, 0), 2f);
        Volume(world, "right", VolumeShape.Box, new Vector3(1.2f, 0, 0), 2f);
        var player = Volume(world, "player", VolumeShape.Sphere, new Vector3(-1, 0, 0), 0.2f);
        world.Step(Step);
        // Leaves the left box and reaches the right one within a single step, so both events fall
        // in that step and their order matters: exits are raised before enters.
        player.Transform.Position = new Vector3(1.2f, 0, 0);
        world.Step(Step);
        Assert.Equal(new[] { "enter left", "exit left", "enter right" }, Log(player));
    }

    [Theory]
    [InlineData(45f, VolumeShape.Box, 0.6f, 0f, 0.6f, 45f, 0f, true)]
    [InlineData(45f, VolumeShape.Box, 0.8f, 0f, 0.8f, 45f, 0f, false)]
    [InlineData(45f, VolumeShape.Capsule, 0.45f, 0f, 0.45f, 0f, 0f, true)]
    [InlineData(45f, VolumeShape.Capsule, 0.6f, 0f, 0.6f, 0f, 0f, false)]
    [InlineData(0f, VolumeShape.Capsule, 0f, 0.65f, 0f, 0f, 90f, true)]
    [InlineData(0f, VolumeShape.Capsule, 0f, 0.75f, 0f, 0f, 90f, false)]
    public void Turned_shapes_touch_exactly_where_they_meet_not_where_their_bounds_do(
        float boxTurn, VolumeShape shape, float x, float y, float z, float turnY, float rollZ, bool touching)
    {
        using var world = TestWorld.Create();
        // Turned by 45 degrees, the unit box reaches 0.71 along X and Z but only 0.5 along the
        // diagonal. A second box at (0.6, 0.6) is 0.85 away on that diagonal, less than 0.5 + 0.5,
        // so they touch; at 0.8 it is 1.13 away and they don't, although their axis-aligned bounds
        // still overlap.
        var box = TriggerVolume.Box(world.CreateObject("box"), Vector3.One);
        box.Transform.Rotation = Rotation.Euler(0, boxTurn, 0);
        var o = world.CreateObject("other");
        o.Transform.Position = new Vector3(x, y, z);
        o.Transform.Rotation = Rotation.Euler(0, turnY, rollZ);
        // Against the box's face the capsule's radius of 0.2 adds up to a reach of 0.7. Lying on
        // its side above the box it touches at y = 0.65 but not at 0.75, where an upright one
        // still would.
        o.AddComponent(new TriggerVolume { Shape = shape, Size = Vector3.One, Radius = 0.2f, Height = 2f });
        world.Step(Step);
        Assert.Equal(touching ? 1 : 0, world.Physics.ContactCount);
    }

    [Theory]
    [InlineData(1.9f, 0f, 0f, false)]
    [InlineData(1.4f, 0f, -1.4f, true)]
    [InlineData(1.4f, 0f, 1.4f, false)]
    [InlineData(0f, 0f, 2.2f, false)]
    [InlineData(0f, 2.9f, 0f, true)]
    [InlineData(0f, 3.1f, 0f, false)]
    public void Box_volumes_follow_their_object_turned_and_scaled(float x, float y, float z, bool inside)
    {
        using var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(1, 3, 1);
        parent.Transform.Rotation = Rotation.Euler(0, 45, 0);
        var child = world.CreateObject("box", parent.Transform);
        // The parent's scale makes the half extents 2, 3 and 0.1, and its 45 degree turn points
        // the long side at (1.41, 0, -1.41). So (1.4, 0, -1.4) lies 1.98 along it and is inside,
        // while (1.9, 0, 0), inside an unturned box, is not.
        TriggerVolume.Box(child, new Vector3(4, 2, 0.2f));
        var found = new List<TriggerVolume>();
        world.Physics.OverlapSphere(new Vector3(x, y, z), 0.01f, found);
        Assert.Equal(inside, found.Count == 1);
    }

    [Theory]
    [InlineData(0f, 1.9f, 0f, true)]
    [InlineData(0f, 2.1f, 0f, false)]
    [InlineData(0.45f, 1.4f, 0f, true)]
    [InlineData(0.55f, 0f, 0f, false)]
    public void Capsules_stand_along_their_local_up_axis(float x, float y, float z, bool inside)
    {
        using var world = TestWorld.Create();
        var o = world.CreateObject("pillar");
        // The height includes the round caps: the tips are at y = 2 and -2, and the straight part
        // ends at 1.5, so a point 0.45 out at y = 1.4 is still inside.
        TriggerVolume.Capsule(o, 0.5f, 4f);
        var found = new List<TriggerVolume>();
        world.Physics.OverlapSphere(new Vector3(x, y, z), 0.01f, found);
        Assert.Equal(inside, found.Count == 1);
    }
}
