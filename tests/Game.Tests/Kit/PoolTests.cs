/*
 * Checks how effects and objects are taken from the world's named pools and given back, at once or
 * after a delay. Templates are added to the "Fx" or "Objects" pool first, because the static
 * manager spawns by template name. Time moves only when a test steps the world, so return timers
 * can be checked just before and just after they are due.
 */
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

public class PoolTests
{
    [Fact]
    public void A_spawned_effect_returns_to_its_pool_after_real_seconds_even_in_slow_motion()
    {
        using var world = KitWorld.Create();
        var pool = world.Pools.Get("Fx");
        pool.AddTemplate(new SceneObject("Fx_PetDead"));
        // At this scale 3 game seconds would last about 6.7 real ones. The effect is out at 2.9
        // and back at 3.1, so its timer must ignore the scale.
        world.Time.TimeScale = 0.45f;

        var fx = ZelkPoolManager.SpawnFx("Fx_PetDead", 3).SceneObject;
        world.StepSeconds(2.9f);
        Assert.True(pool.IsSpawned(fx));
        Assert.True(fx.ActiveSelf);

        world.StepSeconds(0.2f);
        Assert.False(pool.IsSpawned(fx));
        Assert.False(fx.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_handed_out_again_keeps_only_the_return_timer_of_its_new_hand_out(bool timedAgain)
    {
        using var world = KitWorld.Create();
        var objects = world.Pools.Get("Objects");
        objects.AddTemplate(new SceneObject("Coin"));
        var first = ZelkPoolManager.SpawnObject("Coin");
        // Timeline: this timer is due at 3.0, the coin goes back by hand at 1.0 and out again at
        // 1.5. The check at 3.2 is past the old due time, and the one at 4.6 is past the new one,
        // 1.5 + 3 = 4.5.
        ZelkPoolManager.DeSpawnObject(first, 3);
        world.StepSeconds(1);
        ZelkPoolManager.DeSpawnObject(first);
        world.StepSeconds(0.5f);

        var again = ZelkPoolManager.SpawnObject("Coin");
        Assert.Same(first, again);
        if (timedAgain) ZelkPoolManager.DeSpawnObject(again, 3);
        world.StepSeconds(1.7f);
        Assert.True(objects.IsSpawned(again.SceneObject), "the first hand-out's timer took it back");

        world.StepSeconds(1.4f);
        Assert.Equal(!timedAgain, objects.IsSpawned(again.SceneObject));
    }

    [Fact]
    public void Objects_come_from_and_go_back_to_the_objects_pool_and_impacts_name_their_effect()
    {
        using var world = KitWorld.Create();
        var objects = world.Pools.Get("Objects");
        objects.AddTemplate(new SceneObject("Coin"));
        world.Pools.Get("Fx").AddTemplate(new SceneObject("FX_ImpactCoin"));

        var coin = ZelkPoolManager.SpawnObject("Coin");
        Assert.True(objects.IsSpawned(coin.SceneObject));
        ZelkPoolManager.DeSpawnObject(coin);
        Assert.False(objects.IsSpawned(coin.SceneObject));

        var impact = ZelkPoolManager.SpawnImpactCoin(2);
        // The name is static and is set by the spawn, so it has to be read after the call.
        Assert.Equal("FX_ImpactCoin", ZelkPoolManager.itemFxName);
        Assert.Equal("FX_ImpactCoin", impact.Name);
    }

    [Theory]
    [InlineData(ItemType.Candy, "FX_ImpactCandy")]
    [InlineData(ItemType.Mushroom, "FX_ImpactMushroom")]
    [InlineData(ItemType.Egg, "FX_ImpactEgg")]
    public void An_item_impact_spawns_the_effect_named_after_the_item(ItemType type, string effect)
    {
        using var world = KitWorld.Create();
        world.Pools.Get("Fx").AddTemplate(new SceneObject(effect));

        var impact = ZelkPoolManager.SpawnImpactItem(type, 2);

        Assert.Equal(effect, impact.Name);
        Assert.Equal(effect, ZelkPoolManager.itemFxName);
    }
}
