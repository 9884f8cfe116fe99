/*
 * Covers what happens when the player touches things, and what follows: candy pick-up, the gates
 * into the home area and the log entries after catch battles. Each test starts a GameWorld whose
 * profile owns a pet, puts the player or an item in place and steps time until the contact has
 * taken effect. Tagged and Find locate a gate in the built scene by its tag.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Player;

using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tests.Flow;
using PetDash.Game.Track;

public class CollectPlayerTests
{
    /// <summary>
    /// Searches the roots in order and returns the first match. It throws when there is none, so a
    /// missing tag fails with its name and not as a null later on.
    /// </summary>
    private static SceneObject Tagged(World world, string tag)
    {
        foreach (var root in world.Roots)
        {
            var found = Find(root.Transform, tag);
            if (found != null) return found;
        }
        throw new InvalidOperationException("nothing tagged " + tag);
    }

    /// <summary>
    /// Depth first, testing an object before its children, so a tagged parent wins over a tagged
    /// child. Null means that nothing in this branch matched.
    /// </summary>
    private static SceneObject? Find(Transform t, string tag)
    {
        if (t.SceneObject.CompareTag(tag)) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = Find(t.GetChild(i), tag);
            if (found != null) return found;
        }
        return null;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_candy_touched_on_the_start_screen_stays_and_one_touched_in_the_run_is_picked_up(bool running, int carried)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        if (running) game.StartRun();
        else game.World.StepFrames(10);
        var candy = ZelkPoolManager.SpawnObject(nameof(ItemType.Candy));
        // The candy is placed right above the player's position so that they touch in both cases;
        // only the state of the game differs.
        candy.Position = game.Player.Transform.Position + Vector3.UnitY;

        game.World.StepSeconds(1);

        Assert.Equal(carried, ItemStack.Carried.GetItemCount(ItemType.Candy));
    }

    [Fact]
    public void The_entry_gate_starts_the_walk_in_and_the_home_area_opens_the_frame_after_the_end_gate()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        var gate = Tagged(game.World, Tags.IN_GATE_UPGRADE_LAND).Transform.Position;
        // Set back 3 units against the run direction, so the runner enters the gate by its own
        // movement.
        game.Player.Teleport(gate - game.Player.RunDirection * 3, false);
        for (var i = 0; i < 120 && game.Player.CurrentState == PlayerState.Runing; i++) game.World.StepFrames(1);
        Assert.Equal(PlayerState.StartEnterUpgradeLand, game.Player.CurrentState);
        Assert.Equal(GameplayState.Runing, game.Gameplay.CurrentState);

        // Stays -1 until the event fires, which also serves as the loop's signal to stop.
        var endGateFrame = -1;
        CollectPlayer.OnTriggerEndGateUpgradeLand += () => endGateFrame = game.World.Time.FrameCount;
        for (var i = 0; i < 1200 && endGateFrame < 0; i++) game.World.StepFrames(1);
        Assert.True(endGateFrame > 0, "the walk reaches the end gate");
        // At the moment of the event the game still counts as running and the gateway is already
        // blocked. The home area opens one frame later, so the order is checked on both sides of
        // that frame.
        Assert.Equal(GameplayState.Runing, game.Gameplay.CurrentState);
        Assert.True(game.Gameplay.BlockGateUpgradeLand.SceneObject.ActiveSelf);

        game.World.StepFrames(1);
        Assert.Equal(GameplayState.Upgrade, game.Gameplay.CurrentState);
        Assert.Equal(PlayerState.Upgrade, game.Player.CurrentState);
    }

    [Fact]
    public void Catch_battle_results_are_logged_with_the_catch_count_in_two_digits()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        var service = game.Analytics;
        // Starting from 2, the win raises the count to 3 and the loss leaves it there, which is
        // why both log names end in 03.
        Profile.Instance.UserData.CatchedPetCount = 2;

        TeleportManager.Instance.CatchPetBattleBackToIsLand(true);
        // Lets the first return finish before the second one begins.
        game.World.StepSeconds(2);
        TeleportManager.Instance.CatchPetBattleBackToIsLand(false);
        game.World.StepSeconds(2);

        Assert.Equal(3, Profile.Instance.UserData.CatchedPetCount);
        Assert.Contains("Catch_PetSuccess_03", service.Sent);
        Assert.Contains("Catch_PetFail_03", service.Sent);
        Assert.True(service.Sent.IndexOf("Catch_PetSuccess_03") < service.Sent.IndexOf("Catch_PetFail_03"));
    }
}
