/*
 * Tests walkable ground from its areas to an agent moving on it. A test places NavArea objects in
 * a world, calls Bake on a NavigationSurface, and then asks the resulting grid for paths, heights
 * and walkable points, or lets a NavAgent walk. Ground must be in place before Bake, as the grid
 * is built from it there. The last two tests bake a second time and measure that this allocates no
 * memory.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Navigation;

using PetDash.Engine.Navigation;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Engine.Tests;

public class NavigationTests
{
    // Two 10 x 10 rooms joined by a 2 m wide corridor along x at z = 0.
    private static (World w, NavigationSurface surface) Rooms(bool withObstacle = false)
    {
        var w = TestWorld.Create();
        void Area(string name, Vector3 at, Vector3 size)
        {
            var o = w.CreateObject(name);
            o.Transform.Position = at;
            o.AddComponent(new NavArea { Size = size });
        }
        Area("left", new Vector3(-10, 0, 0), new Vector3(10, 0, 10));
        Area("right", new Vector3(10, 0, 0), new Vector3(10, 0, 10));
        // The rooms' inner edges lie at x = -5 and 5; a length of 10.5 reaches 5.25 to either side
        // and so overlaps each room by 0.25 m, leaving no gap at the joints.
        Area("corridor", Vector3.Zero, new Vector3(10.5f, 0, 2));
        if (withObstacle)
        {
            var gate = w.CreateObject("gate");
            // 4 m across a corridor 2 m wide, so no path can squeeze past its ends.
            gate.AddComponent(new NavObstacle { Size = new Vector3(1, 0, 4) });
        }
        var surface = w.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();
        return (w, surface);
    }

    [Fact]
    public void A_path_between_rooms_goes_through_the_corridor_and_the_agent_walks_it()
    {
        var (w, surface) = Rooms();
        using var _ = w;
        var corners = new List<Vector3>();
        Assert.True(surface.Grid.FindPath(new Vector3(-12, 0, 4), new Vector3(12, 0, -4), corners));
        // Start and end lie in the rooms at z = 4 and -4, so they are left out. The corners
        // between them must keep near the corridor, whose edges are at z = -1 and 1, with half a
        // metre of slack.
        Assert.All(corners.Skip(1).SkipLast(1), c => Assert.InRange(MathF.Abs(c.Z), 0, 1.5f));

        var agent = w.CreateObject("agent").AddComponent(new NavAgent { Speed = 10 }) as NavAgent;
        agent!.Warp(new Vector3(-12, 0, 4));
        Assert.True(agent.SetDestination(new Vector3(12, 0, -4)));
        var total = agent.RemainingDistance;
        // The straight line is the root of 24² + 8², about 25.3 m; the upper bound rules out a
        // long detour.
        Assert.InRange(total, 24, 40);
        // Distance over speed, plus half a second to spare: 26 m at 10 m/s gives 3.1 s.
        w.StepSeconds(total / 10 + 0.5f);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(12, 0, -4), agent.Transform.Position, new Vector3Comparer(0.3f));
    }

    [Fact]
    public void Moves_are_clamped_to_the_ground_and_slide_along_edges()
    {
        var (w, _) = Rooms();
        using var __ = w;
        var agent = w.CreateObject("agent").AddComponent<NavAgent>();
        agent.Warp(new Vector3(-10, 0, 4.5f));
        // From z = 4.5 the full move would end at 7.5, beyond the room's edge at 5. Only that part
        // is cut off; the 1 m along x stays, from -10 to -9.
        agent.Move(new Vector3(1, 0, 3));
        Assert.InRange(agent.Transform.Position.Z, 4.5f, 5.01f);
        Assert.Equal(-9, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void A_sloped_road_is_walkable_at_its_own_height_across_its_whole_width()
    {
        using var w = TestWorld.Create();
        var road = w.CreateObject("road");
        var path = road.AddComponent<SplinePath>();
        // Level for 20 m, then up 4 m over the next 40, then level again, so the samples below
        // meet both slopes and flats.
        path.SetPoints(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 20), new Vector3(0, 4, 60), new Vector3(0, 4, 80) });
        road.AddComponent(new NavArea { Shape = NavAreaShape.Path, Path = path, Size = new Vector3(7, 0, 0) });
        var surface = w.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();

        for (var d = 5f; d < 75; d += 5)
        {
            var s = path.EvaluateAtDistance(d);
            foreach (var x in new[] { -3.2f, 0, 3.2f })
            {
                // Steps sideways from the centre line. The road is 7 m wide, so 3.2 m is just
                // inside its edge at 3.5, where the height must still be that of the centre.
                var p = s.Position + s.Right * x;
                Assert.True(surface.Grid.IsWalkable(p), $"{d} m, {x} m across");
                Assert.Equal(s.Position.Y, surface.Grid.HeightAt(p), 0.05f);
            }
        }
    }

    [Fact]
    public void An_obstacle_closes_the_corridor_while_shown()
    {
        var (w, surface) = Rooms(withObstacle: true);
        using var _ = w;
        var corners = new List<Vector3>();
        Assert.False(surface.Grid.FindPath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), corners));
        // No Bake follows: hiding the obstacle must be enough to open the way for the next
        // FindPath.
        w.FindObject("gate")!.SetActive(false);
        Assert.True(surface.Grid.FindPath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), corners));
    }

    [Fact]
    public void Ground_far_apart_keeps_only_the_cells_near_it_and_a_rebake_allocates_nothing()
    {
        using var w = TestWorld.Create();
        foreach (var x in new[] { -300f, 300f })
        {
            var o = w.CreateObject("room");
            o.Transform.Position = new Vector3(x, 0, 0);
            o.AddComponent(new NavArea { Size = new Vector3(10, 0, 10) });
        }
        var surface = w.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();
        Assert.True(surface.Grid.IsWalkable(new Vector3(-300, 0, 4)));
        Assert.True(surface.Grid.IsWalkable(new Vector3(300, 0, -4)));
        Assert.False(surface.Grid.IsWalkable(Vector3.Zero));
        Assert.Equal(0, surface.Grid.HeightAt(Vector3.Zero));
        // The bounds run from x = -305 to 305, but the rooms fill only 20 of those 610 m, about
        // 3%. A grid that stored its whole rectangle would fail the limit of one tenth.
        Assert.InRange(surface.Grid.StoredCells, 1, surface.Grid.Width * surface.Grid.Depth / 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The first Bake has already made the buffers, so this one on unchanged ground must manage
        // with them.
        surface.Bake();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(surface.Grid.IsWalkable(new Vector3(-300, 0, 4)));
    }

    [Fact]
    public void The_next_bake_of_slightly_larger_ground_fits_in_what_the_last_one_kept()
    {
        using var w = TestWorld.Create();
        var room = w.CreateObject("room").AddComponent(new NavArea { Size = new Vector3(14, 0, 14) });
        // Corners that hold the grid's bounds still, as the home area does for every level.
        foreach (var corner in new[] { new Vector3(-20, 0, -20), new Vector3(20, 0, 20) })
            w.CreateObject("corner").AddComponent(new NavArea { Size = new Vector3(1, 0, 1) }).Transform.Position = corner;
        var surface = w.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();

        // Half as much ground again, 14 * 21 = 294 m² after 196, yet z reaches only 10.5 and stays
        // within the corners, so just the number of kept cells grows.
        room.Size = new Vector3(14, 0, 21);
        var before = GC.GetAllocatedBytesForCurrentThread();
        surface.Bake();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // z = 10 was outside the first room, which ended at 7; this shows that the second Bake
        // took up the new size.
        Assert.True(surface.Grid.IsWalkable(new Vector3(0, 0, 10)));
    }
}
