/*
 * Bakes navigation over the full scene and checks that a player landing on the island can reach
 * each wander point and the portal home, cannot walk off past the shore, and does not arrive
 * inside the portal's trigger.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Places;

using PetDash.Engine.Navigation;
using PetDash.Engine.Physics;
using PetDash.Game.Pets;
using PetDash.Game.Places;
using PetDash.Game.Tests;

public class IslandLayoutTests
{
    [Fact]
    public void From_the_landing_every_wander_point_and_the_portal_home_can_be_walked_to_and_the_landing_is_clear_of_the_portal()
    {
        using var world = new TestWorldBuilder().Build();
        var places = GameSceneLayout.Build(world);
        var surface = world.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();
        // FindPath takes this list for its corners; one list serves all searches because just the
        // returned success is checked.
        var corners = new List<Vector3>();
        var landing = places.PetIsLandInPoint.Position;
        for (var i = 0; i < places.IslandPointHolder.ChildCount; i++)
            Assert.True(surface.Grid.FindPath(landing, places.IslandPointHolder.GetChild(i).Position, corners), "point " + i);
        var portal = places.IslandExitGate;
        Assert.True(surface.Grid.FindPath(landing, portal.Position, corners));
        Assert.False(portal.SceneObject.GetComponent<PetIsLandGate>()!.toIsLand);
        var (min, max) = portal.SceneObject.GetComponent<TriggerVolume>()!.Bounds;
        // Height is left out, so a landing directly above or below the trigger also counts as
        // inside it.
        Assert.False(landing.X > min.X && landing.X < max.X && landing.Z > min.Z && landing.Z < max.Z);
        Assert.False(surface.Grid.IsWalkable(IslandLayout.Centre + new Vector3(0, 0, IslandLayout.Radius + 4)));
    }
}
