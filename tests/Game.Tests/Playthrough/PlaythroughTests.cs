using PetDash.Engine;

namespace PetDash.Game.Tests.Playthrough;

public class PlaythroughTests
{
    [Fact]
    public void A_new_player_hatches_the_middle_egg_and_starts_the_first_run()
    {
        using var play = new PlaythroughWorld();
        var middle = play.Game.EggManager.eggs[1];
        var (eggName, petName) = (middle.Name, middle.PetName);

        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Runing, 20));

        Assert.Equal(new[] { GameplayState.UnlockDefaultPet, GameplayState.Menu, GameplayState.Runing }, play.States);
        Assert.Equal(new[] { "unlock_start", "unlock_" + eggName, "unlock_complete", "start_run_1" }, play.Events());
        play.Quit();
        var saved = play.Saved();
        Assert.Equal(petName, saved.GetProperty("collectedPets")[0].GetProperty("Name").GetString());
        Assert.Equal(1, saved.GetProperty("Level").GetInt32());
    }
}
