/*
 * Plays the real game scene over hand-written elements and checks what reaches the saved data:
 * coins in CoinAmount, and candy, mushroom and egg, in that order, in CurrentBlock.numbers. The
 * runner advances as frames are stepped, so a test first steps until the run is past the pick-ups
 * and only then reads the totals.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Track;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Track;

public class PickupRunTests
{
    [Theory]
    [InlineData("Coin", 1, 0, 0, 0)]
    [InlineData("Candy", 0, 1, 0, 0)]
    [InlineData("Mushroom", 0, 0, 1, 0)]
    [InlineData("Egg", 0, 0, 0, 1)]
    public void Running_through_a_pick_up_adds_exactly_one_of_it(string type, int coins, int candy, int mushroom, int egg)
    {
        // Equal from and to values make a row of a single thing at 20 m. The run then goes on to
        // 24 m, so the runner is well past it when the counts are read.
        var kind = type == "Coin" ? """{"kind":"coins","from":20,"to":20}""" : $$"""{"kind":"items","type":"{{type}}","from":20,"to":20}""";
        using var run = new RunWorld(kind);
        var pickup = run.Find<ValueItem>();

        Assert.True(run.StepUntil(() => run.Distance > 24, 5));

        Assert.False(pickup.SceneObject.ActiveSelf);
        Assert.Equal(coins, run.Saved.CoinAmount);
        Assert.Equal(new[] { candy, mushroom, egg }, run.Saved.CurrentBlock!.numbers);
    }

    [Theory]
    [InlineData("""{"kind":"arc","type":"Coin","at":20,"count":6}""")]
    [InlineData("""{"kind":"jumpPad","at":20},{"kind":"arc","type":"Coin","at":27,"count":8}""")]
    public void A_runner_sweeps_up_a_whole_arc_on_foot_or_flying_off_the_pad_before_it(string elements)
    {
        using var run = new RunWorld(elements);
        // Counted from the built level before the run, so the expected total follows the elements
        // in the case instead of a number kept beside them.
        var coins = run.FindAll<Coin>().Count;
        Assert.True(run.StepUntil(() => run.Distance > 50, 8));
        Assert.Equal(coins, run.Saved.CoinAmount);
    }

    [Theory]
    [InlineData("[[0,0,0],[0,0,20],[0,3,50],[0,3,60],[0,5,90],[0,5,150],[0,0,200]]")]
    [InlineData("[[0,0,0],[0,0,20],[0,5,50],[0,5,58],[0,2,90],[0,2,150],[0,0,200]]")]
    public void A_jump_from_raised_road_flies_above_the_road_and_sweeps_up_its_whole_arc(string path)
    {
        // Both paths end at z = 200 and height 0, so RunWorld.Distance, which adds 200 to the
        // player's Z, still holds. The pad at 55 stands on the raised stretch, 3 m up in the first
        // case and 5 m in the second.
        using var run = new RunWorld("""{"kind":"jumpPad","at":55},{"kind":"arc","type":"Coin","at":62,"count":10}""", path: path);
        var coins = run.FindAll<Coin>().Count;
        var road = Gameplay.Instance.meshSurface.Grid;
        Assert.True(run.StepUntil(() => run.Player.CurrentState == PlayerState.Jumping, 8));
        Assert.True(road.HeightAt(run.Player.Transform.Position) > 1, "the pad stands on raised road");

        var lowest = float.MaxValue;
        while (run.Player.CurrentState == PlayerState.Jumping)
        {
            run.World.StepFrames(1);
            var p = run.Player.Transform.Position;
            // Height is measured against the road right below the player, because the road itself
            // climbs or drops during the jump.
            lowest = MathF.Min(lowest, p.Y - road.HeightAt(p));
        }
        // The lower bound catches a jump that sinks through the road, the upper one a jump that
        // ends while still well above it.
        Assert.InRange(lowest, -0.1f, 0.3f);
        Assert.True(run.StepUntil(() => run.Distance > 90, 3));
        Assert.Equal(coins, run.Saved.CoinAmount);
    }

    [Fact]
    public void A_pick_up_beside_the_runner_is_left_and_one_the_pet_runs_over_is_taken()
    {
        // The pet runs 1.6 m to the runner's right.
        using var run = new RunWorld("""{"kind":"coins","from":20,"to":20,"x":-3},{"kind":"items","type":"Egg","from":20,"to":20,"x":1.6}""");
        // The coin lies 3 m to the left, out of reach of both, while the egg lies in the pet's
        // lane.
        Assert.True(run.StepUntil(() => run.Distance > 26, 5));
        Assert.Equal(0, run.Saved.CoinAmount);
        Assert.Equal(1, run.Saved.CurrentBlock!.GetItemCount(ItemType.Egg));
    }

    [Fact]
    public void A_burst_flies_out_then_homes_at_twice_run_speed_to_above_the_player_and_is_collected()
    {
        // No elements are placed, so whatever the player collects here comes from the burst.
        using var run = new RunWorld("");
        var spawn = run.World.CreateObject("Spawn").AddComponent<BlockSpawn>();
        spawn.Transform.Position = run.Player.Transform.Position + new Vector3(0, 1, 30);
        // Three candies, no mushroom and two eggs: five items in all, matching the count below.
        spawn.block = ItemBlock.Create(3, 0, 2);
        spawn.SpawnItem();
        var items = new List<ValueItem>();
        // Pooled objects may wait among the roots, so an item counts only if it is active and the
        // pool has it handed out.
        foreach (var root in run.World.Roots)
            if (root.GetComponent<ValueItem>() is { } v && root.ActiveSelf && run.World.Pools.Get("Objects").IsSpawned(root)) items.Add(v);
        Assert.Equal(5, items.Count);
        Assert.All(items, i => Assert.False(i.movingToPlayer));

        Assert.True(run.StepUntil(() => items.TrueForAll(i => i.movingToPlayer), 3));
        // Some items may already be collected by the time the last one starts homing, so the probe
        // must be one that is still active.
        var probe = items.Find(i => i.SceneObject.ActiveSelf)!;
        var before = probe.Transform.Position;
        run.World.StepFrames(1);
        var step = Vector3.Distance(before, probe.Transform.Position);
        // One frame lasts 1/60 s, so twice the run speed covers RunSpeed * 2 / 60 in it; a run
        // speed of 10 would give about 0.33 m.
        Assert.Equal(PlayerSetting.Instance.RunSpeed * 2 / 60f, step, 0.01f);

        Assert.True(run.StepUntil(() => items.TrueForAll(i => !i.SceneObject.ActiveSelf), 5));
        Assert.Equal(new[] { 3, 0, 2 }, run.Saved.CurrentBlock!.numbers);
    }
}
