/*
 * Exercises a set of static helpers: picks from lists, nearest search, movement and turning,
 * hierarchy edits, touch tests, and tweened hit and zoom effects, plus a read-only dictionary
 * view. Most tests build a small scene, call one helper and read the result from the objects it
 * changed. Helpers that depend on time or input need the world stepped, before the call for a
 * frame length or touch, after it for a tween to advance.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Cameras;
using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

public class UtilsTests
{
    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// The rows straddle each boundary and match (level - 1) / 5 in whole numbers: 5 gives 0, 6
    /// gives 1, 11 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(15, 2)]
    public void The_form_of_a_pet_level_changes_every_five_levels(int level, int form) =>
        Assert.Equal(form, ZelkUtils.GetFormIndex(level));

    [Fact]
    public void A_random_pick_from_a_one_element_list_is_that_element_and_from_an_empty_list_fails()
    {
        using var world = KitWorld.Create();
        var one = new List<string> { "only" };
        // Repeated because the pick is random: an index past the end might not show in a single
        // draw.
        for (var i = 0; i < 50; i++) Assert.Equal("only", ZelkUtils.GetRandom(one));

        Assert.ThrowsAny<ArgumentException>(() => ZelkUtils.GetRandom(new List<string>()));
    }

    [Fact]
    public void Random_picks_reach_every_element()
    {
        using var world = KitWorld.Create();
        var list = new List<int> { 0, 1, 2 };
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            seen.Add(ZelkUtils.GetRandom(list));
            // The offsets 10 and 20 keep the three sources apart in one set: list 0 to 2, array 10
            // to 12, enumeration 20 to 24. With 200 rounds, missing one of five equally likely
            // values is practically impossible.
            seen.Add(ZelkUtils.GetRandom(list.ToArray()) + 10);
            seen.Add((int)ZelkUtils.GetRandomEnum<TouchPhase>() + 20);
        }
        Assert.Equal(new[] { 0, 1, 2, 10, 11, 12, 20, 21, 22, 23, 24 }, seen.Order());
    }

    [Fact]
    public void The_nearest_accepted_element_wins_and_the_earlier_of_a_tie()
    {
        using var world = KitWorld.Create();
        Marker At(string name, float x)
        {
            var m = world.CreateObject(name).AddComponent<Marker>();
            m.Position = new Vector3(x, 0, 0);
            return m;
        }
        // The distances are 9, 2, 2 and 1. With "near" filtered out, "left" and "right" tie at 2
        // and the earlier in the list must win.
        var list = new List<Marker> { At("far", 9), At("left", -2), At("right", 2), At("near", 1) };

        ZelkUtils.FindNearest(list, Vector3.Zero, out var nearest, m => m.Name != "near");
        ZelkUtils.FindNearest(list, Vector3.Zero, out var any);
        ZelkUtils.FindNearest(new List<Marker>(), Vector3.Zero, out var none);

        Assert.Equal("left", nearest!.Name);
        Assert.Equal("near", any!.Name);
        Assert.Null(none);
    }

    [Theory]
    [InlineData(3, 0, 1, 0, 1, 0)]   // inside the circle: unchanged
    [InlineData(6, 0, 1, 1, 0, 1)]   // outside, heading out: only the sideways part stays
    [InlineData(6, 0, -1, 1, -1, 1)] // outside, heading in: kept whole
    [InlineData(0, -6, 0, -1, 0, 0)] // outside, straight out: stopped
    public void Moving_outside_the_circle_cannot_lead_further_out(float x, float z, float inX, float inZ, float outX, float outZ)
    {
        using var world = KitWorld.Create();
        var t = world.CreateObject("walker").Transform;
        // The rows give positions relative to the centre at (10, 10), so a helper that measured
        // from the world origin would fail. In the second row the outward direction is (1, 0):
        // taking that part out of (1, 1) leaves (0, 1).
        t.Position = new Vector3(x + 10, 0, z + 10);

        var result = ZelkUtils.RoundDirectionInCirlce(t, new Vector3(inX, 0, inZ), 5, new Vector3(10, 3, 10));

        Assert.Equal(outX, result.X, 5);
        // The centre lies 3 higher than the walker, yet the result must stay level.
        Assert.Equal(0, result.Y, 5);
        Assert.Equal(outZ, result.Z, 5);
    }

    [Fact]
    public void Turning_eases_toward_the_target_in_the_horizontal_plane()
    {
        using var world = KitWorld.Create();
        var t = world.CreateObject("turner").Transform;
        // Gives the frame a length of 0.1 seconds before the first turn. At speed 5 that makes a
        // share of 0.5, which fits a first result near 45 of the 90 degrees. The later calls reuse
        // the same frame, each closing part of the remaining gap.
        world.Step(0.1f);

        ZelkUtils.Turn(t, new Vector3(10, 50, 0), 5);
        var halfway = Rotation.ToEuler(t.Rotation);
        for (var i = 0; i < 20; i++) ZelkUtils.Turn(t, new Vector3(10, 50, 0), 5);

        Assert.InRange(halfway.Y, 30, 60);
        // The target is 50 units up, but the turner must not tilt.
        Assert.Equal(0, halfway.X, 3);
        Assert.Equal(90, Rotation.ToEuler(t.Rotation).Y, 1);
    }

    [Fact]
    public void Hierarchy_helpers_reach_every_child_last_first()
    {
        using var world = KitWorld.Create();
        var root = world.CreateObject("root");
        var a = root.CreateChild("a");
        var b = root.CreateChild("b");
        var deep = a.CreateChild("deep");
        // An inactive grandchild: the layer change has to go deeper than direct children and must
        // not skip what is switched off.
        deep.SetActive(false);

        ZelkUtils.SetLayerAllChildren(root.Transform, Layers.ITEM);
        Assert.All(new[] { root, a, b, deep }, o => Assert.Equal(8, o.Layer));

        ZelkUtils.HideAllChild(root.Transform);
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);

        ZelkUtils.DestroyAllChild(root.Transform);
        // Read without a step in between, so the children must be detached at once. "deep" goes
        // with its parent "a".
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.True(deep.IsDestroyed);
    }

    [Fact]
    public void TryAddComponent_adds_only_when_missing()
    {
        using var world = KitWorld.Create();
        var o = world.CreateObject("o");
        var first = ZelkUtils.TryAddComponent<Marker>(o);
        Assert.Same(first, ZelkUtils.TryAddComponent<Marker>(o));
        Assert.Single(o.Components);
    }

    [Fact]
    public void A_read_only_dictionary_reads_through_and_refuses_writes()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new Zelk.ReadOnlyDictionary<string, int>(inner);
        // Added after the view was made, so the view has to wrap the dictionary and not copy it.
        inner["b"] = 2;

        Assert.Equal(2, view["b"]);
        Assert.True(view.IsReadOnly);
        Assert.Equal(2, view.Count);
        var writes = new Action[] { () => view.Add("c", 3), () => view["a"] = 5, () => view.Remove("a"), view.Clear };
        foreach (var write in writes) Assert.Equal("This dictionary is read-only", Assert.Throws<NotSupportedException>(write).Message);
        Assert.Equal(1, inner["a"]);
    }

    [Fact]
    public void A_touch_is_on_the_interface_only_in_the_frame_it_begins_over_an_element()
    {
        using var world = KitWorld.Create();
        var canvas = world.CreateObject("Canvas").AddComponent<UiCanvas>();
        var panel = world.CreateObject("panel", canvas.Transform);
        panel.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(400, 400));
        panel.AddComponent<UiImage>();
        var seen = new List<bool>();
        // Steps first and samples after, so pointer input queued before a call is seen in that
        // call's frame.
        void Frame()
        {
            world.Step(1 / 60f);
            seen.Add(ZelkUtils.IsTouchOnUI());
        }

        Frame();
        world.Input.PointerDown(0, new Vector2(100, 100));
        Frame();
        Frame();
        world.Input.PointerUp(0);
        Frame();
        world.Input.PointerDown(0, new Vector2(900, 1500));
        Frame();

        // In order: no touch, touch begins on the panel, the same touch held, touch released, and
        // a new touch that begins at (900, 1500), away from the panel.
        Assert.Equal(new[] { false, true, false, false, false }, seen);
    }

    [Fact]
    public void A_hit_flashes_the_emission_towards_the_damage_colour_and_ends_where_it_began()
    {
        using var world = KitWorld.Create();
        var mesh = world.CreateObject("pet").AddComponent<MeshRenderer>();
        var start = new Colour(0.1f, 0.1f, 0.1f);
        mesh.Material.EmissionColour = start;
        var peak = 0f;

        ZelkUtils.DOHit(mesh, Colour.Red, 0.05f, 8);
        for (var i = 0; i < 50; i++)
        {
            world.Step(0.01f);
            // The flash rises and falls between samples, so the highest red value is kept. It
            // starts at 0.1 and has to come close to full.
            peak = MathF.Max(peak, mesh.Material.EmissionColour.R);
        }

        Assert.True(peak > 0.95f, $"peak {peak}");
        Assert.Equal(start, mesh.Material.EmissionColour);
        // The effect must also leave no tween running once the colour is back.
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Zooming_moves_the_field_of_view_evenly_by_the_amount()
    {
        using var world = KitWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<VirtualCamera>();
        cam.FieldOfView = 50;

        ZelkUtils.ZoomCamera(cam, 10, 1);
        world.StepSeconds(0.5f);
        // Half the time gives half the amount, 50 + 5. The next 0.6 seconds pass the end, where
        // the value must stop at 60.
        Assert.Equal(55, cam.FieldOfView, 1);
        world.StepSeconds(0.6f);
        Assert.Equal(60, cam.FieldOfView, 3);
    }
}
