/*
 * Checks the trips between the home area, the pet island and the battle arena. Tests start from
 * InHomeArea, ask TeleportManager or Gameplay for a trip, and step frame by frame until the
 * gameplay state flips, then compare the player's position with the matching teleport point.
 * Entering a battle takes effect within the call, while the island trips and leaving a battle go
 * through a fade.
 */
using Zelk;

namespace PetDash.Game.Tests.Player;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tests;
using PetDash.Game.Tests.Flow;
using PetDash.Game.UI;

public class TravelTests
{
    /// <summary>A game standing in the home area after its first run, past the first ten seconds (whose arrivals go to the home start).</summary>
    private static GameWorld InHomeArea()
    {
        var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        game.Gameplay.ChangeState(GameplayState.Upgrade);
        // 33 steps of a third of a second make 11 seconds, just past the ten second mark, in few
        // frames.
        game.World.StepFrames(33, 1f / 3);
        return game;
    }

    /// <summary>
    /// The sky setting is a comma-separated list of hex colours whose first entry is the top; a
    /// null setting throws here.
    /// </summary>
    private static Colour SkyTop(string? sky) => Colour.FromHex(sky!.Split(',')[0]);

    private static Camera MainSky(GameWorld game)
    {
        var cameras = new List<Camera>();
        game.World.FindComponents(cameras);
        return cameras.Find(c => c.SceneObject.CompareTag(Tags.MAIN_CAMERA))!;
    }

    [Fact]
    public void The_pet_island_gate_changes_place_and_state_while_the_screen_is_black()
    {
        using var game = InHomeArea();
        var teleport = TeleportManager.Instance;

        teleport.GoInPetIsLand();
        game.World.StepFrames(1);
        // One frame after the request the state is still the old one, because the change waits for
        // the fade.
        Assert.Equal(GameplayState.Upgrade, game.Gameplay.CurrentState);
        // The loop stops on the very frame the state changes, so the position is checked before
        // the player can move on; 300 frames is the cap.
        for (var i = 0; i < 300 && game.Gameplay.CurrentState != GameplayState.CatchPet; i++) game.World.StepFrames(1);
        Assert.Equal(GameplayState.CatchPet, game.Gameplay.CurrentState);
        Assert.Equal(teleport.petIsLandInPoint.Position, game.Player.Transform.Position, new Vector3Comparer(0.01f));
        Assert.Equal(PlayerState.Upgrade, game.Player.CurrentState);

        teleport.GoOutPetIsLand();
        for (var i = 0; i < 300 && game.Gameplay.CurrentState != GameplayState.Upgrade; i++) game.World.StepFrames(1);
        Assert.Equal(GameplayState.Upgrade, game.Gameplay.CurrentState);
        Assert.Equal(teleport.petIsLandOutPoint.Position, game.Player.Transform.Position, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void A_trainer_battle_is_fought_in_the_arena_and_left_through_a_fade_that_reports_the_result_at_its_end()
    {
        using var game = InHomeArea();
        var teleport = TeleportManager.Instance;
        var results = new List<bool>();
        TeleportManager.OnPlayerGoOutBattle += results.Add;

        game.Gameplay.GoBattle();
        Assert.Equal(GameplayState.Battle, game.Gameplay.CurrentState);
        Assert.Equal(PlayerState.InBattle, game.Player.CurrentState);
        Assert.Equal(teleport.battleInPoint.Position, game.Player.Transform.Position, new Vector3Comparer(0.01f));
        Assert.False(game.Player.Arrow.IsActive);
        Assert.False(GameplayUI.Instance.joystick.SceneObject.ActiveSelf);
        Assert.Equal(SkyTop(GameSetting.Instance.skyEnemyBattle), MainSky(game).SkyTop);

        teleport.GoOutBattle(true);
        for (var i = 0; i < 300 && game.Gameplay.CurrentState != GameplayState.Upgrade; i++) game.World.StepFrames(1);
        Assert.Equal(GameplayState.Upgrade, game.Gameplay.CurrentState);
        Assert.Equal(teleport.battleOutPoint.Position, game.Player.Transform.Position, new Vector3Comparer(0.01f));
        Assert.True(game.Player.Arrow.IsActive);
        Assert.Equal(SkyTop(GameSetting.Instance.skyRun), MainSky(game).SkyTop);
        // The state and place have changed by now, but the result is held back until the fade
        // ends; within the next 3 seconds it must be reported exactly once.
        Assert.Empty(results);

        game.World.StepSeconds(3);
        Assert.Equal(new[] { true }, results);
    }
}
