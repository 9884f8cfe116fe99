/*
 * Checks the spatial queries of the physics world: raycasts, casts through a screen point and
 * sphere overlaps. Each test builds its own world, places volumes through Place and queries at
 * once. No step runs in between, so queries must see volumes where their transforms stand now.
 * Layers act as bit masks, with layer n at bit n.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Physics;

using PetDash.Engine.Cameras;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class QueryTests
{
    private static TriggerVolume Place(World w, string name, VolumeShape shape, Vector3 at, int layer = 0)
    {
        var o = w.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        // With these sizes a box, a sphere and an upright capsule all have their surface 1 m from
        // the centre along Z, so one set of expected numbers serves the three shapes.
        var v = new TriggerVolume { Shape = shape, Size = new Vector3(2), Radius = 1, Height = 4 };
        o.AddComponent(v);
        return v;
    }

    [Theory]
    [InlineData(VolumeShape.Box)]
    [InlineData(VolumeShape.Sphere)]
    [InlineData(VolumeShape.Capsule)]
    public void A_ray_hits_the_nearest_volume_at_its_surface(VolumeShape shape)
    {
        using var world = TestWorld.Create();
        // The far volume is created first, so taking the first one created would give the wrong
        // answer.
        Place(world, "far", shape, new Vector3(0, 0, 20));
        var near = Place(world, "near", shape, new Vector3(0, 0, 10));
        Assert.True(world.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(near, hit.Volume);
        // The near surface lies at z = 10 - 1 = 9, and 9 - (-5) = 14. The 13.9 m ray below
        // therefore ends just short of it.
        Assert.Equal(14f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 9), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(world.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, 13.9f, PhysicsWorld.AllLayers, out _));
    }

    [Fact]
    public void Ray_masks_skip_layers_and_a_volume_around_the_origin_is_not_hit()
    {
        using var world = TestWorld.Create();
        Place(world, "ui", VolumeShape.Box, new Vector3(0, 0, 5), layer: 5);
        Place(world, "ignored", VolumeShape.Box, new Vector3(0, 0, 8), layer: PhysicsWorld.IgnoreRaycastLayer);
        var egg = Place(world, "egg", VolumeShape.Sphere, new Vector3(0, 0.5f, 12), layer: 0);
        Place(world, "around", VolumeShape.Sphere, Vector3.Zero);

        // Clearing bit 5 drops "ui", and the default mask already leaves out "ignored", so the ray
        // passes both and reaches the egg at z = 12. The sphere around the origin is on an
        // accepted layer but goes unreported because the ray starts inside it.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: PhysicsWorld.DefaultRaycastLayers & ~(1 << 5)));
        Assert.Same(egg, hit.Volume);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("ui", hit.SceneObject.Name);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, 1 << PhysicsWorld.IgnoreRaycastLayer, out hit));
        Assert.Equal("ignored", hit.SceneObject.Name);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, "middle")]
    [InlineData(0.75f, 0.5f, "right")]
    [InlineData(0.5f, 0.25f, "low")]
    [InlineData(0.25f, 0.5f, null)]
    public void A_tap_casts_from_the_camera_through_the_screen_point(float u, float v, string? expected)
    {
        using var world = TestWorld.Create();
        world.Input.ScreenSize = new Vector2(1080, 1920);
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The 60 degree field of view is vertical. At 10 m the view reaches 10 * tan 30 = 5.77 m
        // up and, at 1080/1920, 3.25 m sideways. A tap at u = 0.75 is halfway to the right edge,
        // so x = 1.62; v = 0.25 is halfway down, so y = -2.89, as v counts from the bottom.
        var tanHalf = MathF.Tan(MathF.PI / 6);
        Place(world, "middle", VolumeShape.Sphere, Vector3.Zero).Radius = 0.3f;
        Place(world, "right", VolumeShape.Sphere, new Vector3(0.5f * 10 * tanHalf * 1080 / 1920, 0, 0)).Radius = 0.3f;
        Place(world, "low", VolumeShape.Sphere, new Vector3(0, -0.5f * 10 * tanHalf, 0)).Radius = 0.3f;
        var tapped = world.Physics.RaycastFromScreen(camera, new Vector2(u * 1080, v * 1920), out var hit);
        Assert.Equal(expected, tapped ? hit.SceneObject.Name : null);
    }

    [Fact]
    public void Overlap_sphere_lists_touching_volumes_on_the_masked_layers_into_the_callers_list()
    {
        using var world = TestWorld.Create();
        var item = Place(world, "item", VolumeShape.Sphere, new Vector3(2.5f, 0, 0), layer: 8);
        Place(world, "ground", VolumeShape.Box, new Vector3(0, -2.4f, 0), layer: 7);
        Place(world, "away", VolumeShape.Capsule, new Vector3(-5, 0, 0), layer: 8);
        // The list already holds an entry, which must not add to the returned count. The item's
        // surface is 1.5 m away and the ground's top 1.4 m, both within 1.6 m; the capsule's is 4
        // m away.
        var found = new List<TriggerVolume> { item };
        Assert.Equal(2, world.Physics.OverlapSphere(Vector3.Zero, 1.6f, found));
        Assert.Equal(1, world.Physics.OverlapSphere(Vector3.Zero, 1.6f, found, 1 << 8));
        Assert.Same(item, found[0]);
    }
}
