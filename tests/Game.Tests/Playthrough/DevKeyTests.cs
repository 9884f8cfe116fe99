/*
 * Checks that G gives 100 coins and P empties the pet collection only in developer mode; otherwise
 * the coins stay at 0 and the one pet is kept.
 */
namespace PetDash.Game.Tests.Playthrough;

using PetDash.Engine.Input;
using PetDash.Game.Data;
using PetDash.Game.Flow;

public class DevKeyTests
{
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 100, 0)]
    public void Debug_keys_add_coins_and_erase_progress_only_with_the_developer_switch(bool dev, int coinsAfterG, int petsAfterP)
    {
        using var play = new PlaythroughWorld(developerMode: dev);
        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Menu, 20));

        Press(play, Key.G);
        Assert.Equal(coinsAfterG, Profile.Instance.CoinAmount);
        Press(play, Key.P);
        play.World.StepFrames(2);
        Assert.Equal(petsAfterP, Profile.Instance.UserData.collectedPets!.Count);
    }

    /// <summary>
    /// Steps the world directly instead of through the playthrough's own Step, so the autoplayer
    /// adds no input while the key is down for one frame and up for the next.
    /// </summary>
    private static void Press(PlaythroughWorld play, Key key)
    {
        play.World.Input.KeyDown(key);
        play.World.Step(PlaythroughWorld.FrameTime);
        play.World.Input.KeyUp(key);
        play.World.Step(PlaythroughWorld.FrameTime);
    }
}
