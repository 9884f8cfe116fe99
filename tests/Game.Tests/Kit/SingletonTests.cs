/*
 * Covers three bases that give one instance per type: two for components, which create a scene
 * object on demand, and one for assets loaded from the world's resources. The nested classes are
 * bare subclasses that give each base a concrete type. Instances are reached through static
 * properties, so tests stay independent only because disposing a world forgets them.
 */
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Scene;

public class SingletonTests
{
    public sealed class Jukebox : ZelkSingleton<Jukebox>
    {
    }

    public sealed class AdBroker : LazySingleton<AdBroker>
    {
    }

    public sealed class Tuning : ResourceSingleton<Tuning>
    {
        public int InitCalls;

        public override void OnInit() => InitCalls++;
    }

    /// <summary>
    /// Loads a scene up front, so that a later Load(0) replaces a running scene. The caller must
    /// dispose the world.
    /// </summary>
    private static World WorldWithScene()
    {
        var world = KitWorld.Create();
        world.Scenes.Register(new SceneDefinition("game", w => w.CreateObject("ground")));
        world.Scenes.Load(0);
        return world;
    }

    [Fact]
    public void Instance_makes_an_object_named_after_the_type_that_survives_a_scene_load()
    {
        using var world = WorldWithScene();

        var jukebox = Jukebox.Instance;
        var broker = AdBroker.Instance;
        world.Scenes.Load(0);

        Assert.Equal("Jukebox", jukebox.Name);
        // The two bases name their objects differently: the simple type name above, here the full
        // one, which for a nested class includes the namespace and "SingletonTests+".
        Assert.Equal(typeof(AdBroker).FullName, broker.Name);
        Assert.True(Component.IsLive(jukebox));
        Assert.True(Component.IsLive(broker));
        Assert.Same(jukebox, Jukebox.Instance);
        Assert.Same(broker, AdBroker.Instance);
    }

    [Fact]
    public void A_later_component_of_the_same_class_removes_its_own_object()
    {
        using var world = WorldWithScene();
        var first = world.CreateObject("first").AddComponent<Jukebox>();
        var firstLazy = world.CreateObject("first lazy").AddComponent<AdBroker>();

        var second = world.CreateObject("second");
        second.AddComponent<Jukebox>();
        var secondLazy = world.CreateObject("second lazy");
        secondLazy.AddComponent<AdBroker>();

        // The whole object goes, not just the duplicate component, and at once: no step runs in
        // between.
        Assert.True(second.IsDestroyed);
        Assert.True(secondLazy.IsDestroyed);
        Assert.Same(first, Jukebox.Instance);
        Assert.Same(firstLazy, AdBroker.Instance);
    }

    [Fact]
    public void Instance_finds_a_scene_component_and_replaces_a_destroyed_one()
    {
        using var world = WorldWithScene();
        var placed = world.CreateObject("placed").AddComponent<Jukebox>();
        Assert.Same(placed, Jukebox.Instance);

        // The C# reference to the component outlives the destroyed object, so Instance has to test
        // for liveness and not only for null.
        world.Destroy(placed.SceneObject);
        var made = Jukebox.Instance;

        Assert.NotSame(placed, made);
        Assert.Equal("Jukebox", made.Name);
    }

    [Fact]
    public void A_resource_singleton_loads_once_under_its_full_name_and_reports_a_missing_asset()
    {
        using var world = KitWorld.Create();
        var name = typeof(Tuning).FullName!;

        // The failed lookup must not be remembered, since the same property has to succeed once
        // the asset is registered below.
        var e = Assert.Throws<InvalidOperationException>(() => Tuning.Instance);
        Assert.Equal("ERROR RESOURCE SINGLETON: " + name + " not found", e.Message);

        var asset = new Tuning();
        world.Resources.Register(name, asset);
        Assert.Same(asset, Tuning.Instance);
        Assert.Same(asset, Tuning.Instance);
        Assert.Equal(1, asset.InitCalls);
    }

    [Fact]
    public void Tearing_down_a_world_forgets_the_instances()
    {
        Tuning asset;
        using (var world = KitWorld.Create())
        {
            asset = new Tuning();
            world.Resources.Register(typeof(Tuning).FullName!, asset);
            // This read makes the first world hold an instance. Without it the final assertion
            // would pass even if teardown forgot nothing.
            _ = Tuning.Instance;
        }
        using var next = KitWorld.Create();
        Assert.Throws<InvalidOperationException>(() => Tuning.Instance);
    }
}
