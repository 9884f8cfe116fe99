/*
 * Checks spline paths and the components that use them: a follower, a projector and a road mesh.
 * Most tests run on the path from Straight, which lies along +Z from the origin, so distance along
 * the path equals Z and expected values can be read off directly. The curved path is tested just
 * for passing near its control points. Tolerances allow for the path being evaluated
 * approximately.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Splines;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Engine.Tests;

public class SplineTests
{
    private static SplinePath Straight(World w, float length = 100)
    {
        var path = w.CreateObject("path").AddComponent<SplinePath>();
        path.SetPoints(new[] { Vector3.Zero, new Vector3(0, 0, length / 2), new Vector3(0, 0, length) });
        return path;
    }

    [Fact]
    public void Percent_and_distance_agree_and_projection_finds_the_nearest_point_with_its_frame()
    {
        using var w = TestWorld.Create();
        var path = Straight(w);
        Assert.Equal(100, path.Length, 1);
        Assert.Equal(25, path.EvaluateAtDistance(25).Position.Z, 1);
        // The point lies 2 units beside the path, so the nearest one is (0, 0, 40), at 40 / 100 =
        // 0.4 of the length.
        var s = path.Project(new Vector3(2, 0, 40));
        Assert.Equal(0.4, s.Percent, 2);
        Assert.Equal(new Vector3(0, 0, 40), s.Position, new Vector3Comparer(0.05f));
        Assert.Equal(Vector3.UnitZ, s.Forward, new Vector3Comparer(0.01f));
        Assert.Equal(Vector3.UnitX, s.Right, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void A_curved_path_passes_through_its_control_points()
    {
        using var w = TestWorld.Create();
        var path = w.CreateObject("path").AddComponent<SplinePath>();
        var pts = new[] { Vector3.Zero, new Vector3(10, 0, 10), new Vector3(0, 2, 20), new Vector3(-10, 0, 30) };
        path.SetPoints(pts);
        foreach (var p in pts) Assert.True(Vector3.Distance(path.Project(p).Position, p) < 0.2f);
    }

    [Fact]
    public void A_follower_moves_at_its_speed_and_reports_the_end_once()
    {
        using var w = TestWorld.Create();
        var path = Straight(w, 10);
        var f = w.CreateObject("f").AddComponent<SplineFollower>();
        f.Spline = path;
        f.Speed = 5;
        var ends = 0;
        f.EndReached += () => ends++;
        // Called after the spline and speed are set, so the run begins with both in place.
        f.Restart();
        w.StepSeconds(1);
        Assert.Equal(5, f.Transform.Position.Z, 1);
        // Three seconds at speed 5 would reach 15, but the path is 10 long: the follower must stop
        // at the end and raise EndReached once, not on every later frame.
        w.StepSeconds(2);
        Assert.Equal(1, ends);
        Assert.Equal(10, f.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_projector_keeps_its_target_on_the_path_facing_along_it()
    {
        using var w = TestWorld.Create();
        var path = Straight(w);
        var runner = w.CreateObject("runner");
        // Starts 1.5 to the side, an offset the projected target must lose.
        runner.Transform.Position = new Vector3(1.5f, 0, 30);
        var target = w.CreateObject("target");
        var proj = runner.AddComponent<SplineProjector>();
        proj.Spline = path;
        proj.Target = target.Transform;
        w.Step(1 / 60f);
        Assert.Equal(new Vector3(0, 0, 30), target.Transform.Position, new Vector3Comparer(0.05f));
        Assert.Equal(Vector3.UnitZ, target.Transform.Forward, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void A_road_mesh_covers_only_its_visible_portion()
    {
        using var w = TestWorld.Create();
        var path = Straight(w);
        var o = w.CreateObject("road");
        // ClipTo is a fraction of the path, so 0.5 of 100 ends the road near Z = 50. It is set
        // before AddComponent, because the mesh is read without a step in between.
        var mesh = new SplineMesh { Spline = path, Width = 6, ClipTo = 0.5 };
        o.AddComponent(mesh);
        var maxZ = mesh.Mesh.Positions.Max(p => p.Z);
        Assert.InRange(maxZ, 49.5f, 50.5f);
        // Half of Width is 3, and the mesh reaches 0.35 further.
        Assert.Equal(3.35f, mesh.Mesh.Positions.Max(p => p.X), 2);
        // The test adds no MeshRenderer itself; adding the SplineMesh must supply one that shows
        // the same mesh.
        Assert.Same(mesh.Mesh, o.GetComponent<MeshRenderer>()!.Mesh);
    }
}
