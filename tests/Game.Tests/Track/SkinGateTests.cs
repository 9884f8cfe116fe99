/*
 * Follows a new player's first reward skin from its gate in the level to the skins button:
 * clicking an egg leads to the menu, and running through the gate records the skin in ShowedSkins,
 * after which CheckShowSkinButton shows the button.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests.Flow;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class SkinGateTests
{
    [Fact]
    public void A_new_players_first_level_shows_its_reward_skin_and_the_skins_button_waits_until_the_skin_is_tried_on()
    {
        using var game = new GameWorld(null);
        var reward = DataManager.Instance.GetPlayerData(DataManager.Instance.progressRewardSkins[0]).SkinId;
        var gate = game.Gameplay.Level!.SceneObject.GetComponentInChildren<SkinGate>(includeInactive: true)!;
        Assert.True(gate.SceneObject.ActiveInHierarchy);
        Assert.Equal(reward, gate.newSkin);
        Assert.Empty(Profile.Instance.ShowedSkins);

        game.Gameplay.EggManager.eggs[0].OnMouseDown();
        // Gives the menu at most 600 frames, ten seconds at 60 a second; the assert after the loop
        // tells arrival from running out of frames.
        for (var i = 0; i < 600 && game.Gameplay.CurrentState != GameplayState.Menu; i++) game.World.StepFrames(1);
        Assert.Equal(GameplayState.Menu, game.Gameplay.CurrentState);
        Assert.False(GameplayUI.Instance.playSkinButton.SceneObject.ActiveSelf);

        game.StartRun();
        // Starts 3 m in front of the gate so that the runner reaches it by running.
        game.Player.Teleport(gate.Transform.Position - gate.Transform.Forward * 3, false);
        Assert.True(StepUntil(game, () => SkinGate.TouchedGate, 2));
        Assert.Equal(new[] { reward }, Profile.Instance.ShowedSkins);
        GameplayUI.Instance.CheckShowSkinButton();
        Assert.True(GameplayUI.Instance.playSkinButton.SceneObject.ActiveSelf);
    }

    private static bool StepUntil(GameWorld game, Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) game.World.StepFrames(1);
        return done();
    }
}
