/*
 * Checks the kit's debugging and scene tools: log forwarding, 3D debug labels, timed removal, the
 * grid layout and the camera-facing label. Each test builds a bare world with KitWorld.Create and,
 * where time matters, steps it to just before or just after the moment of change. ZelkDebug is
 * called statically without being given a world, so a world has to exist before it is used.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Cameras;
using PetDash.Engine.Diagnostics;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;

public class DebugAndToolTests
{
    [Theory]
    [InlineData(LogType.Info, LogLevel.Info)]
    [InlineData(LogType.Warning, LogLevel.Warning)]
    [InlineData(LogType.Error, LogLevel.Error)]
    public void Log_lines_go_to_the_matching_engine_log(LogType type, LogLevel level)
    {
        using var world = KitWorld.Create();
        ZelkDebug.Log("hello", type);
        Assert.True(world.Log.Contains("hello", level));
    }

    [Fact]
    public void A_debug_label_shows_its_text_where_asked_and_hides_after_its_show_time()
    {
        using var world = KitWorld.Create();

        ZelkDebug.DebugText3D("+5", new Vector3(1, 2, 3), Colour.Red, 20, 1);
        ZelkDebug.DebugText3D("plain", Vector3.Zero, 12, 2);
        var labels = new List<TextLabel3D>();
        world.FindComponents(labels);

        Assert.Equal(2, labels.Count);
        var first = labels[0];
        Assert.Equal(("+5", 20, Colour.Red), (first.Text, first.FontSize, first.Colour));
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Assert.Equal(Colour.White, labels[1].Colour);
        // The labels were given 1 s and 2 s, so at 1.1 s only the first is hidden. It is switched
        // off, not destroyed.
        world.StepSeconds(1.1f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(labels[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_registered_label_template_is_used()
    {
        using var world = KitWorld.Create();
        // The template is built outside the world and registered under the name the label code
        // looks up. Its yellow colour sets it apart from the white of a plain label.
        var template = new SceneObject("Debug3DText");
        template.AddComponent<TextLabel3D>().Colour = Colour.Yellow;
        template.AddComponent<Debug3DText>();
        world.Resources.Register("Debug3DText", template);

        ZelkDebug.DebugText3D("x", Vector3.Zero, 10, 1);

        Assert.Equal(Colour.Yellow, world.FindComponent<TextLabel3D>()!.Colour);
    }

    [Fact]
    public void DestroyObject_removes_its_object_after_its_time()
    {
        using var world = KitWorld.Create();
        var o = world.CreateObject("smoke");
        o.AddComponent<DestroyObject>().m_DestroytTime = 0.5f;

        // The object must still be there at 0.45 s and gone by 0.55 s, on either side of its 0.5
        // s.
        world.StepSeconds(0.45f);
        Assert.False(o.IsDestroyed);
        world.StepSeconds(0.1f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void The_grid_tool_lays_children_out_across_columns_then_rows_then_layers()
    {
        using var world = KitWorld.Create();
        var grid = world.CreateObject("grid").AddComponent<ZelkGridEdit>();
        grid.row = 2;
        grid.col = 3;
        grid.height = 1;
        grid.childEuler = new Vector3(0, 90, 0);
        // Eight children are more than the 2 x 3 x 1 = 6 cells, so the last two have no cell.
        for (var i = 0; i < 8; i++) grid.SceneObject.CreateChild("c").CreateChild("render");

        grid.Sort();
        grid.ReNameChild();
        grid.HideRender();

        // One layer holds 6 cells, so index 10 is cell 4 of layer 1; 4 / 3 gives row 1, and the
        // remainder gives column 1.
        Assert.Equal((1, 1, 1), grid.GetCoord(10));
        var c = grid.Transform;
        // Cells are half a unit apart and centred on the grid: columns run from -0.5 to 0.5 and
        // rows from 0.25 down to -0.25.
        Assert.Equal(new Vector3(-0.5f, 0, 0.25f), c.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0, -0.25f), c.GetChild(5).LocalPosition);
        // Child 6 lies beyond the single layer, so it stays at the origin. Renaming, however,
        // covers it and child 7, whose name is its index plus one.
        Assert.Equal(Vector3.Zero, c.GetChild(6).LocalPosition);
        Assert.Equal(90, c.GetChild(5).LocalEulerAngles.Y, 3);
        Assert.Equal("8", c.GetChild(7).Name);
        Assert.False(c.GetChild(7).GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_camera_facing_label_copies_the_main_camera_orientation_each_frame()
    {
        using var world = KitWorld.Create();
        // This untagged camera is added first and keeps a different rotation, so a label that took
        // the first camera found, not the tagged one, would fail.
        world.CreateObject("side camera").AddComponent<Camera>();
        var main = world.CreateObject("main camera");
        main.Tag = Tags.MAIN_CAMERA;
        main.AddComponent<Camera>();
        main.Transform.Rotation = Rotation.Euler(20, 45, 0);
        var label = world.CreateObject("label").AddComponent<LookAtCamera3D>();

        world.Step(1 / 60f);
        Assert.True(Rotation.Angle(main.Transform.Rotation, label.Transform.Rotation) < 0.01f);
        Assert.Equal(100, label.sqrRange);

        // Turning the camera a second time shows that the rotation is not copied only once at the
        // start.
        main.Transform.Rotation = Rotation.Euler(0, -30, 0);
        world.Step(1 / 60f);
        Assert.True(Rotation.Angle(main.Transform.Rotation, label.Transform.Rotation) < 0.01f);
    }
}
