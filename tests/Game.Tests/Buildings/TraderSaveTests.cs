/*
 * Checks that trades at both stalls reach the saved profile. The theory trades once at each stall,
 * restarts on the same data folder and compares counts and unlock flags, starting from blocks that
 * are absent, null or partly filled. The fact covers a saved count next to the integer limit.
 */
namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;

public class TraderSaveTests
{
    [Theory]
    [InlineData("")]
    [InlineData(""","IsShopUnlocked":false,"ShopCollectBlock":null,"ShopChangeCollectBlock":null""")]
    [InlineData(""","ShopCollectBlock":{"items":[0,1,2],"numbers":[7,0,0]},"ShopChangeCollectBlock":{"items":[0,1,2],"numbers":[0,0,3]}""")]
    public void Trades_are_kept_in_the_stall_blocks_and_flags_across_a_restart(string savedBlocks)
    {
        using var game = new TraderWorld(coins: 5, carried: new[] { 0, 6, 0 }, extra: savedBlocks);
        // An absent or null block counts as zero, so one set of expectations fits the three rows.
        var before = (Candy: game.Saved.ShopCollectBlock?.GetItemCount(ItemType.Candy) ?? 0, Egg: game.Saved.ShopChangeCollectBlock?.GetItemCount(ItemType.Egg) ?? 0);
        // The exchange comes first: candy bought earlier would be carried too and could outweigh
        // the 6 mushrooms.
        game.StandAt(game.Exchange);
        game.World.StepSeconds(1.2f);
        game.StandAt(game.Trader);
        game.World.StepSeconds(1.2f);
        var bought = Array.Find(GameSetting.Instance.BuyTraders, t => t.ResultType == StallBuilder.TraderSells)!.ResultNumber;

        game.Reopen();

        var saved = game.Saved;
        Assert.True(saved.IsShopUnlocked);
        Assert.True(saved.IsShopChangeUnlocked);
        Assert.Equal(new[] { before.Candy + bought, 0, 0 }, saved.ShopCollectBlock!.numbers);
        Assert.Equal(new[] { 0, 0, before.Egg + 6 }, saved.ShopChangeCollectBlock!.numbers);
        Assert.Equal(new[] { bought, 0, 6 }, saved.CurrentBlock!.numbers);
        Assert.Equal(0, saved.CoinAmount);
    }

    [Fact]
    public void A_full_count_stays_at_the_limit()
    {
        // One below the limit, so adding a bundle would wrap to a negative number unless the count
        // stops at the limit.
        using var game = new TraderWorld(coins: 5, carried: new[] { 0, 0, 0 }, extra: $$""","ShopCollectBlock":{"items":[0,1,2],"numbers":[{{int.MaxValue - 1}},0,0]}""");
        game.StandAt(game.Trader);
        game.World.StepSeconds(1.2f);
        Assert.Equal(int.MaxValue, game.Saved.ShopCollectBlock!.GetItemCount(ItemType.Candy));
    }
}
