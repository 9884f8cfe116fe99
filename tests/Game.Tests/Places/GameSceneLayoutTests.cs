/*
 * Builds the whole scene layout and bakes a navigation surface over it, to prove that the places
 * the game needs can be reached and that barriers hold. The layout must be built before Bake,
 * which works on the objects in the world. The block in the gateway decides whether the ground
 * there is walkable, so the tests switch it on purpose.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Places;

using PetDash.Engine.Navigation;
using PetDash.Game.Buildings;
using PetDash.Game.Camera;
using PetDash.Game.Places;
using PetDash.Game.Tests;

public class GameSceneLayoutTests
{
    [Fact]
    public void Every_site_can_be_walked_to_from_the_entrance_and_the_fence_keeps_walkers_in()
    {
        using var world = new TestWorldBuilder().Build();
        var places = GameSceneLayout.Build(world);
        places.BlockGateUpgradeLand.SetActive(false);
        var surface = world.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();
        var corners = new List<Vector3>();
        // Comparing the sorted keys with all enum values fails as soon as a building type is added
        // without a site.
        Assert.Equal(Enum.GetValues<BuildingType>(), places.Sites.Keys.Order());
        foreach (var (type, site) in places.Sites)
        {
            var spot = site.Transform.Find("Interact")!.Position;
            Assert.True(surface.Grid.FindPath(new Vector3(0, 0, 4), spot, corners), type.ToString());
        }
        // A tenth of a unit beyond the half width is already outside the fence.
        Assert.False(surface.Grid.IsWalkable(new Vector3(HomeAreaLayout.HalfWidth + 0.1f, 0, 20)));
        Assert.True(surface.Grid.IsWalkable(places.IslandPointHolder.GetChild(0).Position));
        Assert.True(surface.Grid.IsWalkable(places.BattleInPoint.Position));
        Assert.Equal(Enum.GetValues<WhichCamera>(), places.Cameras.Keys.Order());
    }

    [Fact]
    public void The_entrance_closes_while_its_block_is_shown()
    {
        using var world = new TestWorldBuilder().Build();
        var places = GameSceneLayout.Build(world);
        var surface = world.CreateObject("nav").AddComponent<NavigationSurface>();
        surface.Bake();
        Assert.False(surface.Grid.IsWalkable(places.BlockGateUpgradeLand.Transform.Position));
        // There is no second Bake: hiding the block must open the ground on the grid that is
        // already baked.
        places.BlockGateUpgradeLand.SetActive(false);
        Assert.True(surface.Grid.IsWalkable(places.BlockGateUpgradeLand.Transform.Position));
    }
}
