/*
 * Checks the pooled objects that TrackWorld.Create registers: bullets, pick-ups and effects,
 * spawned by name through ZelkPoolManager. The tests look at whether enough of them are preloaded,
 * how their bodies are set up and whether an effect returns by itself. Each test creates its own
 * world with pools before it spawns anything.
 */
using Zelk;

namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.Track;

public class TrackTemplateTests
{
    /// <summary>
    /// The number is how many must be available at once. Nothing is returned during the loop, so a
    /// pool that preloads fewer than this has to build more and fails the count.
    /// </summary>
    [Theory]
    [InlineData("RunBullet", 24)]
    [InlineData("Coin", 24)]
    [InlineData("Candy", 20)]
    [InlineData("Egg", 20)]
    [InlineData("CoinMovingItem", 56)]
    public void Steady_running_reuses_preloaded_objects_and_builds_none(string name, int inFlight)
    {
        using var world = TrackWorld.Create();
        var before = CountObjects(world);
        var spawned = new List<Transform>();
        for (var i = 0; i < inFlight; i++) spawned.Add(ZelkPoolManager.SpawnObject(name));
        // Spawning from a stocked pool only wakes objects that are already in the scene, so the
        // total stays the same; a newly built one would raise it.
        Assert.Equal(before, CountObjects(world));
        Assert.All(spawned, t => Assert.True(t.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_run_bullet_is_a_tagged_volume_on_a_body_that_flies_straight()
    {
        using var world = TrackWorld.Create();
        var bullet = ZelkPoolManager.SpawnObject("RunBullet").SceneObject;
        Assert.Equal(Tags.BULLET, bullet.Tag);
        Assert.NotNull(bullet.GetComponent<TriggerVolume>());
        var run = bullet.GetComponent<RunBullet>()!;
        Assert.False(run.Rib.UseGravity);
        Assert.False(run.Rib.IsKinematic);

        run.Shoot(new System.Numerics.Vector3(0, 0, 40));
        world.StepSeconds(0.5f);
        // At 40 m per second for half a second the bullet covers 20 m, and without gravity its
        // height stays at 0.
        Assert.Equal(new System.Numerics.Vector3(0, 0, 20), bullet.Transform.Position, new Vector3Comparer(0.5f));
    }

    [Theory]
    [InlineData("Candy", ItemType.Candy)]
    [InlineData("Mushroom", ItemType.Mushroom)]
    [InlineData("Egg", ItemType.Egg)]
    public void A_pooled_item_rests_on_a_kinematic_body_with_its_model_in_the_container(string name, ItemType type)
    {
        using var world = TrackWorld.Create();
        var o = ZelkPoolManager.SpawnObject(name).SceneObject;
        var item = o.GetComponent<Item>()!;
        Assert.Equal(type, item.Type);
        // A kinematic body is not pulled by gravity, so the item stays where it is placed, while
        // its enabled collider can still be touched.
        Assert.True(item.Rib.IsKinematic);
        Assert.True(item.Collider.Enabled);
        Assert.NotNull(item.container!.SceneObject.GetComponentInChildren<MeshRenderer>());
    }

    [Theory]
    [InlineData("Fx_RunBulletImpact")]
    [InlineData("Fx_PetDead")]
    [InlineData("FX_PetAppear")]
    [InlineData("FX_ImpactCoin")]
    [InlineData("FX_ImpactCandy")]
    [InlineData("FX_ImpactMushroom")]
    [InlineData("FX_ImpactEgg")]
    [InlineData("FX_ItemCollect")]
    public void Every_effect_bursts_where_it_is_spawned_and_goes_back_by_itself(string name)
    {
        using var world = TrackWorld.Create();
        var fx = ZelkPoolManager.SpawnFx(name, 2);
        // The position is set only after the spawn, so the first particle must appear near Z = 5,
        // not where the object was when it left the pool.
        fx.Position = new System.Numerics.Vector3(3, 1, 5);
        world.StepFrames(1);
        var effect = fx.SceneObject.GetComponent<ParticleEffect>()!;
        Assert.True(effect.IsPlaying);
        Assert.InRange(effect.Particles[0].Position.Z, 4f, 6f);

        // Just past the 2 given to SpawnFx. The test makes no call to return the effect, so it has
        // to go inactive by itself.
        world.StepSeconds(2.1f);
        Assert.False(fx.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Counts whole trees under the roots without looking at whether objects are active, so idle
    /// pooled objects found there count as well.
    /// </summary>
    private static int CountObjects(World world)
    {
        var n = 0;
        foreach (var root in world.Roots) n += Count(root.Transform);
        return n;
    }

    /// <summary>
    /// Counts the transform itself plus all its descendants: one with two childless children gives
    /// 3.
    /// </summary>
    private static int Count(Transform t)
    {
        var n = 1;
        foreach (var child in t.Children) n += Count(child);
        return n;
    }
}
