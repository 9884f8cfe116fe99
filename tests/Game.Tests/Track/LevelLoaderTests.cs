/*
 * Checks the way from level JSON to scene objects: LevelLoader.Parse turns text into a LevelFile
 * or throws LevelFormatException, and Build or Spawn turns that file into a Level with its
 * elements. Shipped levels come in through the world's resources, while broken and hand-written
 * ones go straight to Parse. A built path is moved so that it ends at the origin, which is why
 * things along the road are expected at negative Z.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.Tests;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;

public class LevelLoaderTests
{
    [Fact]
    public void Every_shipped_level_loads_ends_at_the_home_entrance_and_takes_thirty_to_sixty_seconds()
    {
        using var world = new TestWorldBuilder().Build();
        LevelLoader.Register(world.Resources);
        var names = world.Resources.List("Levels");
        Assert.True(names.Count >= 8);
        foreach (var name in names)
        {
            var file = world.Resources.Load<LevelFile>(name);
            Assert.NotNull(file);
            var level = LevelLoader.Spawn(world, file!).GetComponent<Level>()!;
            var end = level.Path.GetPoint(level.Path.PointCount - 1);
            Assert.True(end.Length() < 0.01f, name);
            // Dividing by 10 turns metres into seconds at 10 m per second, so a shipped path must
            // be 300 to 600 m long.
            Assert.InRange(level.Path.Length / 10f, 30f, 60f);
            Assert.NotEmpty(level.splineMeshes);
        }
    }

    /// <summary>
    /// Each case spoils one thing, and the message must name it. Fields inside lists carry their
    /// index, as in 'segments[0].to'. The last case is not JSON at all, yet it must still surface
    /// as a LevelFormatException.
    /// </summary>
    [Theory]
    [InlineData("""{"segments":[{"from":0,"to":10,"width":6}],"elements":[]}""", "missing field 'path'")]
    [InlineData("""{"path":[[0,0,0],[0,0,10]],"elements":[]}""", "missing field 'segments'")]
    [InlineData("""{"path":[[0,0,0],[0,0,10]],"segments":[{"from":0,"width":6}],"elements":[]}""", "missing field 'segments[0].to'")]
    [InlineData("""{"path":[[0,0,0],[0,0,10]],"segments":[{"from":0,"to":10,"width":6}],"elements":[{"kind":"gate","at":5}]}""", "missing field 'elements[0].block'")]
    [InlineData("""{"path":[[0,0,0],[0,0,10]],"segments":[{"from":0,"to":10,"width":6}],"elements":[{"kind":"dragon"}]}""", "unknown kind 'dragon'")]
    [InlineData("""{"path":[[0,0,0]],"segments":[{"from":0,"to":10,"width":6}],"elements":[]}""", "'path' needs at least two points")]
    [InlineData("""not json""", "not a level file")]
    public void A_level_file_missing_a_field_fails_with_the_file_and_field(string json, string message)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level9.json"));
        Assert.StartsWith("Level9.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Element_factories_place_things_along_the_path_and_the_gates_at_its_end()
    {
        using var world = TrackWorld.Create(pools: false);
        var file = LevelLoader.Parse("""{"path":[[0,0,0],[0,0,50],[0,0,100]],"segments":[{"from":0,"to":100,"width":6}],"elements":[{"kind":"gate","at":40,"x":2,"block":[1,2,3]}]}""", "t.json");
        var root = LevelLoader.Build(file, "t", "t.json");
        Assert.NotNull(root.GetComponent<Level>());
        // The path was moved so it ends at the origin heading along +Z: the gate 60 m before the end.
        Assert.Equal(new Vector3(2, 0, -60), root.GetComponentInChildren<Gate>()!.Transform.Position, new Vector3Comparer(0.1f));
        // Neither InGate nor EndGate is listed in the elements above, so Build adds both itself:
        // InGate 1 m before the path's end, EndGate at Z = EndGateDistance.
        Assert.Equal(new Vector3(0, 0, -1), root.GetComponentInChildren<InGate>()!.Transform.Position, new Vector3Comparer(0.1f));
        Assert.Equal(new Vector3(0, 0, LevelLoader.EndGateDistance), root.Transform.Find("EndGate")!.Position, new Vector3Comparer(0.1f));
    }
}
