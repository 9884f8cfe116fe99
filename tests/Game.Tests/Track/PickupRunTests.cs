using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game.Tests.Track;

public class PickupRunTests
{
    [Theory]
    [InlineData("Coin", 1, 0, 0, 0)]
    [InlineData("Candy", 0, 1, 0, 0)]
    [InlineData("Mushroom", 0, 0, 1, 0)]
    [InlineData("Egg", 0, 0, 0, 1)]
    public void Running_through_a_pick_up_adds_exactly_one_of_it(string type, int coins, int candy, int mushroom, int egg)
    {
        var kind = type == "Coin" ? """{"kind":"coins","from":20,"to":20}""" : $$"""{"kind":"items","type":"{{type}}","from":20,"to":20}""";
        using var run = new RunWorld(kind);
        var pickup = run.Find<ValueItem>();

        Assert.True(run.StepUntil(() => run.Distance > 24, 5));

        Assert.False(pickup.SceneObject.ActiveSelf);
        Assert.Equal(coins, run.Saved.CoinAmount);
        Assert.Equal(new[] { candy, mushroom, egg }, run.Saved.CurrentBlock!.numbers);
    }

    [Fact]
    public void A_pick_up_beside_the_runner_is_left_and_one_the_pet_runs_over_is_taken()
    {
        // The pet runs 1.6 m to the runner's right.
        using var run = new RunWorld("""{"kind":"coins","from":20,"to":20,"x":-3},{"kind":"items","type":"Egg","from":20,"to":20,"x":1.6}""");
        Assert.True(run.StepUntil(() => run.Distance > 26, 5));
        Assert.Equal(0, run.Saved.CoinAmount);
        Assert.Equal(1, run.Saved.CurrentBlock!.GetItemCount(ItemType.Egg));
    }

    [Fact]
    public void A_burst_flies_out_then_homes_at_twice_run_speed_to_above_the_player_and_is_collected()
    {
        using var run = new RunWorld("");
        var spawn = run.World.CreateObject("Spawn").AddComponent<BlockSpawn>();
        spawn.Transform.Position = run.Player.Transform.Position + new Vector3(0, 1, 30);
        spawn.block = ItemBlock.Create(3, 0, 2);
        spawn.SpawnItem();
        var items = new List<ValueItem>();
        foreach (var root in run.World.Roots)
            if (root.GetComponent<ValueItem>() is { } v && root.ActiveSelf && run.World.Pools.Get("Objects").IsSpawned(root)) items.Add(v);
        Assert.Equal(5, items.Count);
        Assert.All(items, i => Assert.False(i.movingToPlayer));

        Assert.True(run.StepUntil(() => items.TrueForAll(i => i.movingToPlayer), 3));
        var probe = items.Find(i => i.SceneObject.ActiveSelf)!;
        var before = probe.Transform.Position;
        run.World.StepFrames(1);
        var step = Vector3.Distance(before, probe.Transform.Position);
        Assert.Equal(PlayerSetting.Instance.RunSpeed * 2 / 60f, step, 0.01f);

        Assert.True(run.StepUntil(() => items.TrueForAll(i => !i.SceneObject.ActiveSelf), 5));
        Assert.Equal(new[] { 3, 0, 2 }, run.Saved.CurrentBlock!.numbers);
    }

    [Fact]
    public void A_barrier_knocks_off_one_of_each_carried_kind_and_shows_how_many()
    {
        using var run = new RunWorld("""{"kind":"obstacle","at":20}""", carried: new[] { 3, 2, 0 });
        var numbers = run.World.FindComponent<FloatingNumbers>()!;
        Assert.True(run.StepUntil(() => run.Player.PlayerHitting, 5));

        Assert.Equal(new[] { 2, 1, 0 }, run.Saved.CurrentBlock!.numbers);
        var shown = new List<UiText>();
        numbers.SceneObject.GetComponentsInChildren(shown);
        Assert.Contains(shown, t => t.Text == "2");
    }
}
