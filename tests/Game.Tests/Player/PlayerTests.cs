/*
 * Exercises the player's shooting, hits, jumps, payments, home arrival and skin changes against a
 * stepped game world. Each test builds its own GameWorld, calls the player or gameplay directly,
 * then steps the clock by frames or seconds before reading the outcome. Carried items, coins and
 * tuning values are read through static access points such as ItemStack.Carried, Profile.Instance
 * and PlayerSetting.Instance, so they have to be used while that test's world is alive. Expected
 * times are derived from the settings and clip lengths rather than fixed, so retuning those moves
 * the checks along.
 */
namespace PetDash.Game.Tests.Player;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Tests.Flow;
using PetDash.Game.Track;

public class PlayerTests
{
    private static int LiveBullets(World world)
    {
        var list = new List<RunBullet>();
        world.FindComponents(list);
        return list.Count;
    }

    [Fact]
    public void Auto_fire_shoots_at_once_when_started_then_every_fire_rate_and_never_when_stopped()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepSeconds(1);
        Assert.Equal(0, LiveBullets(game.World));

        game.Player.StartShooting();
        var shots = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            // A shot is recognised by the bullet count rising across a single frame, so the
            // recorded time is the clock just after the frame that fired.
            var before = LiveBullets(game.World);
            game.World.StepFrames(1);
            if (LiveBullets(game.World) > before) shots.Add(game.World.Time.Time);
        }
        game.Player.StopShooting();
        var stopped = LiveBullets(game.World);
        game.World.StepSeconds(0.5f);

        var rate = PlayerSetting.Instance.FireRate;
        var frame = 1f / 60;
        // Five shots give four gaps, which keeps the loop below from passing with nothing to
        // compare.
        Assert.True(shots.Count >= 5, "shots: " + shots.Count);
        // Taking the half second and the 40 frames off the current clock gives the moment shooting
        // began. A shot in the first frame is stamped one frame later, inside the 1.5 frame limit;
        // one in the second frame would be two frames later and fail.
        Assert.True(shots[0] - (game.World.Time.Time - 0.5f - 40 * frame) < frame * 1.5f, "the first shot comes in the starting frame");
        for (var i = 1; i < shots.Count; i++)
        {
            var gap = shots[i] - shots[i - 1];
            // Shots can only happen on frame ticks, so a gap may overrun the fire rate by up to
            // one frame but must not undercut it; the extra 1% absorbs float rounding.
            Assert.InRange(gap, rate, rate + frame * 1.01f);
        }
        // Bullets may disappear during the half second after stopping, so the count may fall but
        // must not grow.
        Assert.True(LiveBullets(game.World) <= stopped);
    }

    [Fact]
    public void A_hit_drops_one_of_each_carried_kind_and_shows_how_many()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        var carried = ItemStack.Carried;
        carried.AddItem(ItemType.Candy, 5);
        carried.AddItem(ItemType.Egg, 2);

        game.Player.TakeDamage(1);
        game.World.StepFrames(1);

        // One is taken from each kind held: candy goes 5 to 4 and eggs 2 to 1, while mushrooms
        // stay at 0 instead of going negative. Two kinds lost an item, hence the "2" expected in
        // the drop text.
        Assert.Equal(4, carried.GetItemCount(ItemType.Candy));
        Assert.Equal(0, carried.GetItemCount(ItemType.Mushroom));
        Assert.Equal(1, carried.GetItemCount(ItemType.Egg));
        var numbers = new List<UiText>();
        game.Player.dropText!.SceneObject.GetComponentsInChildren(numbers);
        Assert.Contains(numbers, t => t.SceneObject.ActiveInHierarchy && t.Text == "2");
    }

    [Fact]
    public void A_second_hit_while_knocked_back_costs_nothing_and_one_after_the_hit_clip_does()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        var carried = ItemStack.Carried;
        carried.AddItem(ItemType.Candy, 5);

        game.Player.TakeDamage(1);
        game.World.StepFrames(2);
        // Two frames after the first hit the player is still being knocked back, so this one must
        // leave the candy at 4.
        game.Player.TakeDamage(1);
        Assert.Equal(4, carried.GetItemCount(ItemType.Candy));

        // Waiting out the hit clip plus a small margin lets PlayerHitting clear, after which a hit
        // costs an item again and candy goes from 4 to 3.
        game.World.StepSeconds(game.Player.hit!.Length + 0.05f);
        Assert.False(game.Player.PlayerHitting);
        game.Player.TakeDamage(1);
        Assert.Equal(3, carried.GetItemCount(ItemType.Candy));
    }

    [Fact]
    public void Jumping_again_mid_air_changes_nothing_and_the_jump_lands_in_the_run()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(2);
        var ends = 0;
        game.Player.OnJumpEnd += () => ends++;
        var duration = PlayerSetting.Instance.JumpDuration;
        var jumpedAt = game.World.Time.Time;
        game.Player.Jump();
        // A quarter of the way through the arc the player is clearly off the ground, so the next
        // request really arrives in mid-air.
        game.World.StepSeconds(duration / 4);
        Assert.True(game.Player.Transform.Position.Y > 0.5f);

        // Had this restarted the arc, landing would come about 1.25 durations after the first jump
        // and miss the range below. The loop gives up at two durations so a jump that never lands
        // fails instead of hanging.
        game.Player.ChangeState(PlayerState.Jumping);
        while (game.Player.CurrentState == PlayerState.Jumping && game.World.Time.Time < jumpedAt + 2 * duration) game.World.StepFrames(1);

        // Landing one arc after the first jump: the second request did not start the arc again.
        Assert.Equal(PlayerState.Runing, game.Player.CurrentState);
        Assert.InRange(game.World.Time.Time - jumpedAt, duration - 0.05f, duration + 0.05f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Reaching_the_home_gate_mid_jump_keeps_the_walk_in_when_the_arc_ends()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        game.Player.Jump();
        game.World.StepSeconds(PlayerSetting.Instance.JumpDuration / 4);

        // The state changes a quarter of the way into the jump, and the full duration stepped next
        // runs past the arc's end. Landing must bring the height back to 0 without replacing the
        // walk-in state with the run.
        game.Player.ChangeState(PlayerState.StartEnterUpgradeLand);
        game.World.StepSeconds(PlayerSetting.Instance.JumpDuration);

        Assert.Equal(PlayerState.StartEnterUpgradeLand, game.Player.CurrentState);
        Assert.Equal(0, game.Player.Transform.Position.Y, 2);
    }

    /// <summary>
    /// The price is 5: with 3 coins the payment is refused and all 3 stay, with 10 it is accepted
    /// and 5 are left.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(10, true, 5)]
    public void Paying_coins_into_a_building_takes_them_at_once_and_reports_when_the_coin_lands(int coins, bool paid, int left)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(2);
        Profile.Instance.CoinAmount = coins;
        var completes = 0;
        var landed = 0;
        PetDash.Game.Player.Player.OnCoinSpendComplete += () => landed++;
        var site = game.Gameplay.PetupgradeHouse.Transform;

        Assert.Equal(paid, game.Player.TrySpentCoin(5, site, () => completes++));
        Assert.Equal(left, Profile.Instance.CoinAmount);
        // The coins are gone as soon as the call returns, but both callbacks wait for the flying
        // coin: nothing at 0.7 seconds, one call each by 0.9. A refused payment triggers neither.
        game.World.StepSeconds(0.7f);
        Assert.Equal(0, completes);
        game.World.StepSeconds(0.2f);

        Assert.Equal(paid ? 1 : 0, completes);
        Assert.Equal(paid ? 1 : 0, landed);
    }

    public enum Arrival { EntryWalk, PetIsland, Battle }

    [Theory]
    [InlineData(Arrival.EntryWalk, true)]
    [InlineData(Arrival.PetIsland, false)]
    [InlineData(Arrival.Battle, false)]
    public void Only_the_walk_in_from_the_track_sends_the_pet_to_its_house(Arrival from, bool sent)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        // The walk-in and the battle are set up through the player's state, the island through the
        // gameplay state; all three then enter Upgrade the same way, so only the state before it
        // can decide whether the pet leaves for its house.
        switch (from)
        {
            case Arrival.EntryWalk: game.Player.ChangeState(PlayerState.StartEnterUpgradeLand); break;
            case Arrival.PetIsland: game.Gameplay.ChangeState(GameplayState.CatchPet); break;
            case Arrival.Battle: game.Player.ChangeState(PlayerState.InBattle); break;
        }
        game.World.StepFrames(1);
        game.Gameplay.ChangeState(GameplayState.Upgrade);

        Assert.Equal(PlayerState.Upgrade, game.Player.CurrentState);
        Assert.Equal(sent, game.Pet.CurrentState == PetState.MovingPathToPetHouse);
    }

    [Fact]
    public void A_skin_changed_mid_run_keeps_running_with_the_new_models_clips()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();

        game.Player.SetSkin(PlayerSkin.girl);
        game.World.StepFrames(1);

        var model = game.Player.playerModel!;
        Assert.Equal(PlayerSkin.girl, model.Skin);
        Assert.True(model.SceneObject.ActiveSelf);
        // Compared by reference, so a clip left over from the previous model fails even if it
        // looks alike; the run slot of the locomotion blend must be swapped as well.
        Assert.Same(model.run, model.Animation.CurrentClip);
        Assert.Same(model.run, game.Player.locomotion.Clips[1]);
    }
}
