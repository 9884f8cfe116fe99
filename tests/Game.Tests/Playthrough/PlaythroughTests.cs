using System.Numerics;

namespace PetDash.Game.Tests.Playthrough;

using PetDash.Engine.Scene;
using PetDash.Game.Autoplay;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

public class PlaythroughTests
{
    private const string BuildingOffer = "popupmoneyshow_coin_building";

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

    [Fact]
    public void Two_levels_played_from_a_new_profile_run_the_whole_loop_and_save_what_was_collected()
    {
        using var play = new PlaythroughWorld();
        var eggName = play.Game.EggManager.eggs[1].Name;
        var presses = 0;
        GameplayUI.OnNextButtonClicked += () => presses++;

        Assert.True(play.PlayUntil(() => Profile.Instance.Level == 3 && play.Game.CurrentState == GameplayState.Menu, 240));

        // A home visit may hold a trainer battle once the arena stands, and the catch lesson's trip to the island with
        // its catch battle: a battle comes back to where it left from; the island trip leaves from the home area and,
        // with the pet-shop lesson to come, goes on to the next start screen.
        var states = play.States;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] == GameplayState.Battle) Assert.True(states[i - 1] is GameplayState.Upgrade or GameplayState.CatchPet && states[i + 1] == states[i - 1], $"battle at {i}");
            if (states[i] == GameplayState.CatchPet && states[i - 1] != GameplayState.Battle) Assert.Equal(GameplayState.Upgrade, states[i - 1]);
        }
        static bool Away(GameplayState s) => s is GameplayState.Battle or GameplayState.CatchPet;
        Assert.Equal(new[]
        {
            GameplayState.UnlockDefaultPet, GameplayState.Menu,
            GameplayState.Runing, GameplayState.Upgrade, GameplayState.Menu,
            GameplayState.Runing, GameplayState.Upgrade, GameplayState.Menu,
        }, states.Where((s, i) => !Away(s) && !(s == GameplayState.Upgrade && i > 0 && Away(states[i - 1]))));
        var events = play.Events();
        Assert.Equal(new[] { "unlock_start", "unlock_" + eggName, "unlock_complete", "start_run_1", "win_run_1", "start_run_2", "win_run_2" },
            events.Where(e => e.StartsWith("unlock_", StringComparison.Ordinal) || e.StartsWith("start_run_", StringComparison.Ordinal) || e.StartsWith("win_run_", StringComparison.Ordinal)));
        // Each next-level press asks for an interstitial; a battle's result screens may ask as well.
        Assert.Equal(2, presses);
        Assert.InRange(events.Count(e => e == "check_show_interstitial"), presses, int.MaxValue);
        // The home visits pay into the buildings until the coins run out, and take every video then offered.
        var offers = events.Count(e => e == BuildingOffer);
        Assert.InRange(offers, 1, int.MaxValue);
        Assert.Equal(offers, events.Count(e => e == "ads_video_coin_building"));
        var coins = Profile.Instance.CoinAmount;
        var carried = ItemStack.Carried.numbers.Sum();
        play.Quit();
        var saved = play.Saved();
        Assert.Equal(3, saved.GetProperty("Level").GetInt32());
        Assert.InRange(coins, 1, int.MaxValue);
        Assert.InRange(carried, 1, int.MaxValue);
        Assert.Equal(coins, saved.GetProperty("CoinAmount").GetInt32());
        Assert.Equal(carried, saved.GetProperty("CurrentBlock").GetProperty("numbers").EnumerateArray().Sum(n => n.GetInt32()));
    }

    [Fact]
    public void Every_level_in_the_list_is_played_through_to_the_home_area()
    {
        using var play = new PlaythroughWorld();
        var levels = DataManager.Instance.levelList.Length;

        for (var level = 1; level <= levels; level++)
        {
            // A run lasts under a minute; a level whose end cannot be reached leaves the runner stuck on it.
            Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Upgrade, 60 + 10), "level " + level);
            // The home visit pays, feeds and trades, and ends before the autoplayer would call itself stuck; one that
            // fights a trainer or sails to the island for its catch battles passes through more states, each under that bound.
            var visitStart = (play.States.Count, play.World.Time.TimePrecise);
            Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Menu, AutoPlayer.StuckAfter * 4), "home visit after level " + level);
            if (!play.States.Skip(visitStart.Count).Any(s => s is GameplayState.CatchPet or GameplayState.Battle))
                Assert.True(play.World.Time.TimePrecise - visitStart.TimePrecise <= AutoPlayer.StuckAfter, "home visit after level " + level + " took too long");
        }

        Assert.Equal(levels + 1, Profile.Instance.Level);

        Assert.Equal(levels, play.Events().Count(e => e.StartsWith("win_run_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_next_level_puts_a_fresh_level_and_the_runner_back_at_the_start_and_keeps_the_takings()
    {
        using var play = new PlaythroughWorld();
        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Upgrade, 120));
        var game = play.Game;
        var first = game.Level!;
        var roads = first.splineMeshes;
        Assert.True(game.BlockGateUpgradeLand.SceneObject.ActiveSelf);

        // The home visit spends on buildings; what is left when the next level starts is kept.
        var coins = 0;
        var carried = 0;
        Assert.True(play.PlayUntil(() =>
        {
            if (game.CurrentState == GameplayState.Upgrade) (coins, carried) = (Profile.Instance.CoinAmount, ItemStack.Carried.numbers.Sum());
            return game.CurrentState == GameplayState.Menu;
        }, 120));
        play.World.StepFrames(1);

        var level = game.Level!;
        Assert.NotSame(first, level);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.All(roads, r => Assert.True(r.SceneObject.IsDestroyed));
        Assert.True(level.SceneObject.ActiveInHierarchy);
        Assert.Same(game.Transform, level.Transform.Parent);
        Assert.Single(FindAll<InGate>(play.World), g => g.mCollider.Enabled);
        Assert.False(game.BlockGateUpgradeLand.SceneObject.ActiveSelf);
        var player = game.Player;
        Assert.Equal(PlayerState.Idle, player.CurrentState);
        Assert.True(Vector3.Distance(level.PlayerStartPosition, player.Transform.Position) < 0.01f);
        Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.Normalize(level.StartDirection)) < -0.99f);
        Assert.Equal(PetState.Idle, player.Pet.CurrentState);
        Assert.Null(player.Pet.Transform.Parent);
        Assert.True(Vector3.Distance(player.Transform.TransformPoint(player.PetLocalPosition), player.Pet.Transform.Position) < 0.01f);
        var ui = GameplayUI.Instance;
        Assert.False(ui.nextLevelButton.SceneObject.ActiveSelf);
        Assert.False(ui.NextShield.ActiveSelf);
        Assert.False(ui.UIPopupAds.SceneObject.ActiveSelf);
        Assert.False(TutorialManager.Instance.RequestNext);
        Assert.Equal(2, Profile.Instance.Level);
        Assert.Equal(coins, Profile.Instance.CoinAmount);
        Assert.Equal(carried, ItemStack.Carried.numbers.Sum());
    }

    private static List<T> FindAll<T>(World world) where T : class
    {
        var list = new List<T>();
        world.FindComponents(list, includeInactive: true);
        return list;
    }
}
