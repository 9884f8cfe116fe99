/*
 * Checks which pieces of a line are drawn: dashes with their offset and scrolling, solid lines,
 * and points that follow their object. Line builds a renderer from a list of points, the test sets
 * its dash properties, and GetVisibleSegments fills a list with the straight pieces to compare.
 * The pattern is measured along the length of the line, not along an axis.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Rendering;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class LineRendererTests
{
    private static LineRenderer Line(World world, params Vector3[] points)
    {
        var line = world.CreateObject("line").AddComponent<LineRenderer>();
        // The count makes room for the points, so it is set before SetPosition fills them in.
        line.PositionCount = points.Length;
        for (var i = 0; i < points.Length; i++) line.SetPosition(i, points[i]);
        return line;
    }

    private static List<(float, float)> DashesAlongX(LineRenderer line)
    {
        var into = new List<LineSegment>();
        line.GetVisibleSegments(into);
        // Rounding lets the pairs be compared exactly despite small float errors.
        return into.ConvertAll(s => (MathF.Round(s.From.X, 3), MathF.Round(s.To.X, 3)));
    }

    [Theory]
    [InlineData(0f, new[] { 0f, 1, 2, 3, 4, 5 })]
    [InlineData(0.5f, new[] { 0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f })]
    [InlineData(-0.5f, new[] { 0f, 0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6 })]
    [InlineData(7.5f, new[] { 0f, 0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6 })]
    public void Dashes_follow_the_pattern_shifted_by_the_offset(float offset, float[] edges)
    {
        using var world = TestWorld.Create();
        var line = Line(world, Vector3.Zero, new Vector3(6, 0, 0));
        line.Dashed = true;
        line.DashLength = 1;
        line.GapLength = 1;
        // The pattern repeats every 2 m, so 7.5 and -0.5 look the same: 7.5 = 4 * 2 - 0.5. The
        // dash from -0.5 to 0.5 is cut at the start to 0-0.5, and the last one, 5.5 to 6.5, at the
        // end to 5.5-6.
        line.DashOffset = offset;
        var expected = new List<(float, float)>();
        for (var i = 0; i + 1 < edges.Length; i += 2) expected.Add((edges[i], edges[i + 1]));
        Assert.Equal(expected, DashesAlongX(line));
    }

    [Fact]
    public void A_dash_bends_round_a_corner_and_the_pattern_scrolls_with_game_time()
    {
        using var world = TestWorld.Create();
        var line = Line(world, Vector3.Zero, new Vector3(1.5f, 0, 0), new Vector3(1.5f, 0, 3));
        line.Dashed = true;
        line.DashLength = 1;
        line.GapLength = 0.5f;
        line.ScrollSpeed = 0.75f;
        var segments = new List<LineSegment>();
        line.GetVisibleSegments(segments);
        // Dashes at 0-1 and 1.5-2.5 (the second starts at the corner), 3-4 is cut by the end at 4.5.
        Assert.Equal(3, segments.Count);
        // The second dash starts at the corner, 1.5 m along, so its whole metre runs in Z.
        Assert.Equal(new Vector3(1.5f, 0, 1), segments[1].To);
        world.StepSeconds(1);
        Assert.Equal(0.75f, line.DashOffset, 3);
        // Emptied so that index 0 is the first piece of the new reading. The dash from 0.75 to
        // 1.75 now passes the corner at 1.5.
        segments.Clear();
        line.GetVisibleSegments(segments);
        // Moved on by 0.75 m: the dash that left the start shows its tail, the next begins at 0.75.
        Assert.Equal(0.25f, segments[0].To.X, 4);
        Assert.Equal(0.75f, segments[1].From.X, 4);
    }

    [Fact]
    public void A_solid_line_draws_every_segment_and_local_points_follow_the_object()
    {
        using var world = TestWorld.Create();
        var line = Line(world, Vector3.Zero, Vector3.UnitZ, new Vector3(1, 0, 1));
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(0, 2, 0);
        var segments = new List<LineSegment>();
        line.GetVisibleSegments(segments);
        // Three points give two segments, both raised by the object's height of 2.
        Assert.Equal(new[] { new LineSegment(new(0, 2, 0), new(0, 2, 1)), new LineSegment(new(0, 2, 1), new(1, 2, 1)) }, segments);
        Assert.Equal(2f, line.Length, 4);
    }
}
