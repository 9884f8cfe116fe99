/*
 * Checks the egg stall, where a player standing in its area trades carried candy or mushrooms for
 * eggs. The theory takes one offer per row of carried counts, reads it from the board, lets one
 * fill run out and compares the counts. The fact stays on through three exchanges until only eggs
 * remain and the gift offer takes over.
 */
namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;

public class TraderExchangeTests
{
    /// <summary>Carried candy, mushroom, egg; the kind and number the egg stall takes in one exchange.</summary>
    public static TheoryData<int[], ItemType, int> Offers => new()
    {
        { new[] { 20, 4, 0 }, ItemType.Candy, 15 },
        { new[] { 4, 20, 0 }, ItemType.Mushroom, 15 },
        { new[] { 6, 6, 0 }, ItemType.Candy, 6 },
        { new[] { 0, 2, 30 }, ItemType.Mushroom, 2 },
        { new[] { 15, 16, 1 }, ItemType.Mushroom, 15 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_offer_is_the_most_carried_other_kind_first_listed_on_a_tie_at_most_the_maximum(int[] carried, ItemType taken, int number)
    {
        // The carried arrays are indexed by item kind, so slot 2 is the egg count; the row with 30
        // eggs still offers 2 mushrooms, because the kind given out is no candidate.
        Assert.Equal(ItemType.Egg, StallBuilder.ExchangeGives);
        using var game = new TraderWorld(coins: 0, carried: carried);
        Assert.Equal(15, GameSetting.Instance.MaxTraderItemNumber);
        game.StandAt(game.Exchange);
        var board = game.Exchange.uiTrader;
        Assert.True(board.IsShown);
        Assert.Equal((taken, number), (board.SourceKind!.Value, int.Parse(board.SourceText)));
        Assert.Equal(number.ToString(), board.ResultText);

        game.World.StepSeconds(1.2f);
        Assert.Equal(carried[(int)taken] - number, game.Carried.GetItemCount(taken));
        Assert.Equal(carried[2] + number, game.Carried.GetItemCount(ItemType.Egg));
        // A plain exchange must not play a video.
        Assert.Empty(game.Ads.Placements);
    }

    [Fact]
    public void Staying_exchanges_the_largest_pile_each_fill_then_offers_the_gift_for_a_video()
    {
        using var game = new TraderWorld(coins: 0, carried: new[] { 20, 4, 0 });
        game.StandAt(game.Exchange);
        var seen = new List<(ItemType, int)>();
        // The offer is read before each fill completes, since the stall picks a new one
        // afterwards.
        for (var i = 0; i < 3; i++)
        {
            seen.Add((game.Exchange.tradeType, game.Exchange.tradeNumber));
            game.World.StepSeconds(1.1f);
        }
        // 20 candy gives 15, then the 5 left still beat 4 mushrooms, then the mushrooms go: 15 + 5
        // + 4 = 24 eggs.
        Assert.Equal(new[] { (ItemType.Candy, 15), (ItemType.Candy, 5), (ItemType.Mushroom, 4) }, seen);
        Assert.Equal((0, 0, 24), (game.Carried.GetItemCount(ItemType.Candy), game.Carried.GetItemCount(ItemType.Mushroom), game.Carried.GetItemCount(ItemType.Egg)));

        // Nothing left to give: the gift board, a video at "change", once, and the gift arrives after it.
        Assert.True(game.Exchange.uiAdsGroup.IsShown);
        Assert.False(game.Exchange.uiTrader.IsShown);
        game.WatchOffer(4);
        game.World.StepSeconds(3);
        var gift = GameSetting.Instance.OpenShopChangeBlock.GetItemCount(ItemType.Egg);
        Assert.Equal(new[] { ChangeTrader.AdPlacement }, game.Ads.Placements);
        Assert.Equal(24 + gift, game.Carried.GetItemCount(ItemType.Egg));
    }
}
