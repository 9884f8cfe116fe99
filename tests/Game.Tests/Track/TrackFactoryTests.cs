/*
 * Builds levels from JSON and checks what the track factories make of each element kind: its
 * components, its position and its distance along the path. Most tests share the Straight level, a
 * 200 m road whose end lies at the origin, so an element at distance d is expected at Z = d - 200.
 * The Build and Find helpers do the parsing and the collecting.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.Track;
using PetDash.Game.Track.Factories;
using PetDash.Game.Track.Levels;

public class TrackFactoryTests
{
    private const string Straight = """
        {"path":[[0,0,0],[0,0,100],[0,0,200]],"segments":[{"from":0,"to":-0.01,"width":7}],"elements":[
          {"kind":"gate","at":60,"x":-1.8,"block":[5,2,0]},
          {"kind":"coins","from":15,"to":40,"x":1},
          {"kind":"items","type":"Mushroom","from":85,"to":90,"x":-2,"spacing":2.5},
          {"kind":"arc","type":"Egg","at":120,"count":6}
        ]}
        """;

    /// <summary>
    /// A shipped level needs at least one gate and one coin besides the InGate at its end, so
    /// adding a level without them fails here.
    /// </summary>
    [Fact]
    public void Every_shipped_level_builds_with_the_track_kinds()
    {
        using var world = TrackWorld.Create(pools: false);
        foreach (var name in world.Resources.List("Levels"))
        {
            var level = LevelLoader.Spawn(world, world.Resources.Load<LevelFile>(name)!);
            Assert.NotNull(level.GetComponentInChildren<InGate>());
            Assert.NotNull(level.GetComponentInChildren<Gate>());
            Assert.NotNull(level.GetComponentInChildren<Coin>());
        }
    }

    [Fact]
    public void A_gate_shoots_for_about_a_second_of_running_and_bursts_its_block()
    {
        using var world = TrackWorld.Create(pools: false);
        var root = Build(Straight);
        var gate = root.GetComponentInChildren<Gate>()!;
        var zone = gate.SceneObject.GetComponent<TriggerVolume>()!;
        // The depth is the trigger's length along Z plus 0.6 at both ends. Divided by the run
        // speed it becomes the seconds a runner spends in it; at a speed of 10, a depth of 9 to 12
        // would pass.
        var depth = zone.Size.Z + 2 * 0.6f;
        Assert.InRange(depth / PlayerSetting.Instance.RunSpeed, 0.9f, 1.2f);
        Assert.NotNull(gate.SceneObject.GetComponentInChildren<GateHit>());
        Assert.Equal(new[] { 5, 2, 0 }, gate.SceneObject.GetComponentInChildren<BlockSpawn>()!.block.numbers);
        Assert.NotNull(gate.healthText);
        Assert.NotNull(gate.petHolder);
        Assert.True(gate.gateTrackRender.Material.Transparent && gate.gateBgRender.Material.Transparent);
        // 60 m along a path that ends at the origin heading +Z: 140 m before its end.
        Assert.Equal(new Vector3(-1.8f, 0, -140), gate.Transform.Position, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void Rows_and_arcs_lie_at_their_distances_and_arcs_rise_and_fall_within_reach()
    {
        using var world = TrackWorld.Create(pools: false);
        var root = Build(Straight);
        var coins = Find<Coin>(root);
        // The row gives no spacing, so the default of 2 m applies: from 15 the coins stand at 15,
        // 17 and so on up to 39, which makes 13. The next would be at 41, beyond the row's end at
        // 40.
        Assert.Equal(13, coins.Count);
        Assert.Equal(15f, coins[0].OnPathDistance);
        Assert.Equal(39f, coins[^1].OnPathDistance);
        Assert.All(coins, c => Assert.Equal(1f, c.Transform.Position.X, 0.01f));

        var items = Find<Item>(root);
        var mushrooms = items.FindAll(i => i.Type == ItemType.Mushroom);
        // With a spacing of 2.5 the third mushroom falls exactly on 90, which shows that the end
        // of a row is included.
        Assert.Equal(new[] { 85f, 87.5f, 90f }, mushrooms.ConvertAll(m => m.OnPathDistance));

        var arc = items.FindAll(i => i.Type == ItemType.Egg).ConvertAll(i => i.Transform.Position.Y);
        Assert.Equal(6, arc.Count);
        // The third egg must be higher than the first and the fourth higher than the last, so the
        // arc rises and then falls.
        Assert.True(arc[2] > arc[0] && arc[3] > arc[5]);
        Assert.InRange(arc.Max(), 1.2f, PickupFactory.ArcHeight);
    }

    [Fact]
    public void A_row_of_an_unknown_item_kind_names_the_file_and_kind()
    {
        using var world = TrackWorld.Create(pools: false);
        var e = Assert.Throws<LevelFormatException>(() => Build("""{"path":[[0,0,0],[0,0,50]],"segments":[{"from":0,"to":50,"width":6}],"elements":[{"kind":"items","type":"Pizza","from":1,"to":5}]}"""));
        // Compares the whole message, so a change to its wording or to the order of file, field
        // and value must be made here too.
        Assert.Equal("t.json: field 'type' has unknown item kind 'Pizza'", e.Message);
    }

    /// <summary>
    /// Runs both parsing and building, so a LevelFormatException from either step reaches the test.
    /// </summary>
    private static SceneObject Build(string json) => LevelLoader.Build(LevelLoader.Parse(json, "t.json"), "t", "t.json");

    /// <summary>
    /// Returns components in the order the scene tree is searched. Tests index into the list, so
    /// they rely on that order following the distance along the road.
    /// </summary>
    private static List<T> Find<T>(SceneObject root) where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
