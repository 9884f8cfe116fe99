/*
 * Loads demo scenes through GameScenes.Register and the world's scene list, then steps time
 * without a window. The first test runs each name in DemoScenes.Names, so a new demo is covered
 * once it is listed there; the second looks closely at the default one.
 */
namespace PetDash.Game.Tests.Demo;

using PetDash.Engine.Cameras;
using PetDash.Game;
using PetDash.Game.Demo;
using PetDash.Game.Tests;

public class DemoSceneTests
{
    public static TheoryData<string> Demos() => new(DemoScenes.Names);

    [Theory]
    [MemberData(nameof(Demos))]
    public void Every_demo_builds_and_plays_for_five_seconds_without_an_error(string demo)
    {
        using var world = new TestWorldBuilder().Build();
        GameScenes.Register(world);
        world.Scenes.Load(DemoScenes.SceneName(demo));
        world.StepSeconds(5);
        Assert.Equal(0, world.Log.ErrorCount);
        Assert.NotNull(world.FindComponent<Camera>());
    }

    [Fact]
    public void The_showcase_counts_kicks_its_springs_bursts_confetti_and_runs_the_model_through_its_clips()
    {
        using var world = new TestWorldBuilder().Build();
        GameScenes.Register(world);
        world.Scenes.Load(DemoScenes.SceneName(DemoScenes.Default));
        var director = world.FindComponent<ShowcaseDirector>()!;
        // Just past the fourth second, so the counter shows 4 whatever small rounding error the
        // frame times add up to.
        world.StepSeconds(4.05f);
        Assert.Equal("Timer 4", director.Counter!.Text);
        Assert.All(director.Confetti, c => Assert.True(c.ParticleCount > 10));
        // Compared to two decimals: a spring at rest at 1 would fail.
        Assert.NotEqual(1f, director.Jelly!.pos, 2);
        Assert.NotNull(director.Model);
        Assert.Equal(director.ModelClips[1], director.Model!.CurrentClip!.Name);
        var preview = world.FindObject("Preview Camera")!.GetComponent<Camera>()!;
        Assert.Equal(ShowcaseScene.PreviewName, preview.TargetTexture!.Name);
    }
}
