/*
 * Takes a between-scenes loader through one whole load in a world with two registered scenes.
 * Simulated time is stepped in stages, and each stage checks the overlay, the fill bar or the list
 * of scenes built so far. The loader is made after the first scene is loaded and has to outlive
 * the swap to the second.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Flow;
using PetDash.Game.Tests;

public class BettwenLoadingTests
{
    [Fact]
    public void The_overlay_survives_the_load_fills_then_fades_away_ready_for_the_next_time()
    {
        using var world = new TestWorldBuilder().Build();
        var built = new List<string>();
        world.Scenes.Register(new SceneDefinition("First", _ => built.Add("First")));
        world.Scenes.Register(new SceneDefinition("Second", _ => built.Add("Second")));
        world.Scenes.AsyncLoadSeconds = 0.2f;
        world.Scenes.Load(0);
        BettwenLoading loader = null!;
        world.Build(() =>
        {
            var o = world.CreateObject("Between Loading");
            o.AddComponent<UiCanvas>();
            var group = world.CreateObject("Group", o.Transform);
            group.AddComponent<UiGroup>();
            loader = o.AddComponent(new BettwenLoading { group = group.Transform, fillImage = group.AddComponent<UiImage>() });
        });
        Assert.False(loader.group.SceneObject.ActiveSelf);

        loader.Load("Second");
        Assert.True(loader.group.SceneObject.ActiveSelf);
        world.StepSeconds(0.25f);
        // A quarter second is longer than the 0.2 s load, yet the second scene must not be in.
        Assert.Equal(new[] { "First" }, built);
        world.StepSeconds(0.6f);
        Assert.Equal(new[] { "First", "Second" }, built);
        Assert.True(Component.IsLive(loader));
        Assert.True(loader.fillImage.FillAmount > 0.99f);
        world.StepSeconds(0.6f);
        Assert.False(loader.group.SceneObject.ActiveSelf);
        // Alpha has to be back at 1 although the group is hidden, or the next load would show a
        // transparent overlay.
        Assert.Equal(1f, loader.group.SceneObject.GetComponent<UiGroup>()!.Alpha);
    }
}
