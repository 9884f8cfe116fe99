/*
 * Checks that time spent loading a level does not reach the game as one large step.
 */
namespace PetDash.Game.Tests.Flow;

using PetDash.Game.Data;
using PetDash.Game.UI;

public class LevelLoadClockTests
{
    [Fact]
    public void The_frame_after_a_level_load_steps_as_the_frame_before_it_not_by_the_time_the_load_took()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(10);
        Profile.Instance.Level++;
        GameplayUI.Instance.RestAndLoadLevel(Profile.Instance.Level);
        var before = game.World.Time.Time;

        // A window measures the whole load as the next frame's time.
        game.World.Step(0.3f);

        // Although 0.3 s were passed in, the clock moves on by a sixtieth, the length of the
        // frames before the load.
        Assert.Equal(1f / 60f, game.World.Time.Time - before, 5);
    }
}
