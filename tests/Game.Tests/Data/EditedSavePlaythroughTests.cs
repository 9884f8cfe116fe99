using System.Numerics;
using System.Text.Json;

namespace PetDash.Game.Tests.Data;

using PetDash.Engine.Diagnostics;
using PetDash.Game;
using PetDash.Game.Autoplay;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests;
using PetDash.Game.Track;

/// <summary>The game played headless under the autoplayer from a hand-edited save, as the headless host runs it.</summary>
public class EditedSavePlaythroughTests
{
    private const float FrameTime = 1f / 60f;

    // A player past the first level, with carried items down to one count and coins, items and level at the limit.
    private const string Edited = """{"PlayNumber":1,"Level":2147483647,"CoinAmount":2147483640,"CurrentBlock":{"items":[0,1,2],"numbers":[2147483640]},"collectedPets":[{"Name":"Worm","Level":2,"Block":{"items":[0,1,2],"numbers":[3]}}]}""";

    private sealed class EditedWorld() : TestWorld(new TestWorldBuilder()
        .WithDataFolder()
        .WithSeed(7)
        .WithProfile(Edited)
        .WithOptions(o => o with { RethrowErrors = false }));

    [Fact]
    public void A_save_with_a_one_count_block_and_counts_at_the_limit_plays_two_minutes_without_errors()
    {
        // Errors are counted as the headless host counts them, not thrown.
        using var game = new EditedWorld();
        var world = game.World;
        world.Input.ScreenSize = new Vector2(540, 960);
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Game);
        var player = new AutoPlayer();
        var levelsDone = 0;
        var seen = GameplayState.Menu;
        (int Coins, int Candy)? firstHome = null;
        var lowest = int.MaxValue;
        for (var frame = 0; frame < 120 / FrameTime; frame++)
        {
            player.Advance(world);
            world.Step(FrameTime);
            var state = Gameplay.Instance.CurrentState;
            if (state != seen && seen == GameplayState.Upgrade) levelsDone++;
            if (state == GameplayState.Upgrade) firstHome ??= (Profile.Instance.CoinAmount, ItemStack.Carried.GetItemCount(ItemType.Candy));
            lowest = Math.Min(lowest, Math.Min(Profile.Instance.CoinAmount, ItemStack.Carried.GetItemCount(ItemType.Candy)));
            seen = state;
        }
        // The first run only earns, so both counts end it at the limit; spending later in the home area
        // (buildings, stalls, feeding the pet) takes some, but no count ever wraps below zero.
        Assert.Equal((int.MaxValue, int.MaxValue), firstHome);
        Assert.InRange(lowest, 0, int.MaxValue);
        var errors = world.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).Take(3);
        Assert.True(world.Log.ErrorCount == 0, $"{world.Log.ErrorCount} error lines, first: {string.Join(" | ", errors)}");
        game.Quit();

        var saved = JsonDocument.Parse(game.SavedText()).RootElement;
        // The balance never wraps: it stays at the limit but for what the home visits paid into buildings.
        var paid = new[] { "PetHouse", "TraderShop", "ChangeShop", "BattleLand", "CatchPetLand" }.Sum(b => (long)saved.GetProperty("ReceiveCoinUnlock" + b).GetInt32());
        Assert.InRange(saved.GetProperty("CoinAmount").GetInt32(), int.MaxValue - paid, int.MaxValue);
        Assert.Equal(int.MaxValue, saved.GetProperty("Level").GetInt32());
        var carried = saved.GetProperty("CurrentBlock").GetProperty("numbers").EnumerateArray().Select(n => n.GetInt32()).ToArray();
        Assert.Equal(3, carried.Length);
        Assert.InRange(carried[0], 0, int.MaxValue);
        Assert.True(levelsDone > 0, "the run should reach the home area and go on to the next level within two minutes");
    }
}
