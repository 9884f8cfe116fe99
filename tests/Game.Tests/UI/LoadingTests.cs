/*
 * Runs the loading scene frame by frame with the load time set to zero, so that the bar's own
 * speed decides when the game scene is built.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.Tests;

public class LoadingTests
{
    [Fact]
    public void The_bar_fills_at_no_more_than_its_speed_and_the_game_comes_in_only_once_it_is_full()
    {
        using var world = new TestWorldBuilder().Build();
        world.Scenes.Register(new SceneDefinition(LoadingSceneLayout.SceneName, w => LoadingSceneLayout.Build(w)));
        var gameBuilt = false;
        world.Scenes.Register(new SceneDefinition("Game", _ => gameBuilt = true));
        world.Scenes.AsyncLoadSeconds = 0;
        world.Scenes.Load(0);
        var bar = world.FindComponent<Loading>()!.fillImage;
        var previous = bar.FillAmount;
        var frames = 0;
        while (!gameBuilt && frames++ < 600)
        {
            world.StepFrames(1);
            if (gameBuilt) break;
            // At 3 per second and 60 frames a second the bar may gain 0.05 a frame, so filling
            // from empty takes about 20 frames; the range below allows up to three more.
            Assert.InRange(bar.FillAmount - previous, 0f, 3f / 60f + 1e-5f);
            previous = bar.FillAmount;
        }
        Assert.True(gameBuilt);
        Assert.True(bar.FillAmount > 0.99f, "the game came in with the bar at " + bar.FillAmount);
        Assert.InRange(frames, 20, 23);
        Assert.Equal(1, world.Scenes.ActiveIndex);
    }
}
