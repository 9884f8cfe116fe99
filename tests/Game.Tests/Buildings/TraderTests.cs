/*
 * Checks the stall that sells candy for coins, as a player stands on its pad while a fill runs.
 * With enough coins a full fill buys a bundle; with too few the board turns to a video offer,
 * taken through a popup and rewarded once the ad closes. An unpaid stall stays closed while the
 * coins go into its building, then opens and trades.
 */
namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;

public class TraderTests
{
    /// <summary>
    /// The stall's own entry is found by what it sells, so the tests follow the configured bundle
    /// size.
    /// </summary>
    private static TradeItem Offer => Array.Find(GameSetting.Instance.BuyTraders, t => t.ResultType == StallBuilder.TraderSells)!;

    [Fact]
    public void Staying_buys_one_bundle_per_full_fill_until_the_coins_run_short()
    {
        using var game = new TraderWorld(coins: 12, carried: new[] { 0, 0, 0 });
        var offer = Offer;
        Assert.Equal(5, offer.CoinNumber);
        game.StandAt(game.Trader);
        Assert.True(game.Trader.uiGroup.IsShown);
        Assert.Equal("5", game.Trader.uiGroup.SourceText);
        Assert.Equal(offer.ResultNumber.ToString(), game.Trader.uiGroup.ResultText);

        // One bundle costs 5 coins and brings 10 candy: 12 coins become 7, then 2, which no longer
        // covers the price.
        game.World.StepSeconds(1.2f);
        Assert.Equal((7, 10), (game.Coins, game.Carried.GetItemCount(ItemType.Candy)));
        game.World.StepSeconds(1.1f);
        Assert.Equal((2, 20), (game.Coins, game.Carried.GetItemCount(ItemType.Candy)));

        // 2 coins buy nothing more: the board turns to the video offer and the balance stays.
        game.World.StepFrames(1);
        Assert.True(game.Trader.uiGroup.ShowsVideo);
        Assert.Equal(2, game.Coins);
    }

    [Fact]
    public void Too_few_coins_offers_the_bundle_for_a_video_once_a_visit_and_rewards_only_a_watched_one()
    {
        // One coin short of the price of 5, so the video offer shows from the start.
        using var game = new TraderWorld(coins: 4, carried: new[] { 0, 0, 0 });
        // The ad stays open until CloseAll, which lets the test see that no candy arrives while it
        // is still playing.
        game.Ads.HoldOpen = true;
        game.StandAt(game.Trader);
        Assert.True(game.Trader.uiGroup.ShowsVideo);
        Assert.Equal("+" + Offer.ResultNumber, game.Trader.uiGroup.ResultText);

        // The full fill opens the offer; the video plays only when the player takes it.
        game.World.StepSeconds(1.5f);
        Assert.True(game.Popup.SceneObject.ActiveSelf);
        Assert.Equal("+" + Offer.ResultNumber, game.Popup.numberText.Text);
        Assert.Empty(game.Ads.Placements);
        game.Popup.adsButton.Click();
        Assert.Equal(new[] { Trader.AdPlacement }, game.Ads.Placements);
        Assert.Equal(0, game.Carried.GetItemCount(ItemType.Candy));

        game.Ads.CloseAll();
        game.World.StepSeconds(3);
        Assert.Equal(Offer.ResultNumber, game.Carried.GetItemCount(ItemType.Candy));
        Assert.Equal(4, game.Coins);
        // The player has stood there for 3 more seconds, yet no second video was played: the offer
        // is used up for this visit.
        Assert.Single(game.Ads.Placements);

        Assert.False(game.Popup.SceneObject.ActiveSelf);

        // Stepping out and back in starts a new visit, which makes the offer available again.
        game.Leave();
        game.StandAt(game.Trader);
        game.WatchOffer(1.5f);
        Assert.Equal(2, game.Ads.Placements.Count);
    }

    [Fact]
    public void A_stall_not_yet_paid_for_stands_closed_and_opens_when_its_building_is_paid()
    {
        using var game = new TraderWorld(coins: 170, carried: new[] { 0, 9, 0 }, paid: false);
        var price = DataManager.Instance.UnlockTraderShopCoin;
        var site = Gameplay.Instance.UnlockManager.Get(BuildingType.ShopTrader);
        game.StandAt(game.Trader);
        game.World.StepSeconds(2);
        // The closed stall sells nothing: its pad lies on its building's ring, and the coins go into the building.
        Assert.False(game.Trader.IsOpen);
        Assert.False(game.Trader.uiGroup.IsShown);
        Assert.Equal(0, game.Carried.GetItemCount(StallBuilder.TraderSells));
        Assert.InRange(game.Saved.ReceiveCoinUnlockTraderShop, 1, price - 1);
        // No coin is lost on the way: those in the purse, those paid in and those still flying add
        // up to the starting 170.
        Assert.Equal(170, game.Coins + game.Saved.ReceiveCoinUnlockTraderShop + site.flyingCointAmount);
        Assert.False(game.Saved.IsShopUnlocked);

        // Standing on, the player finishes the building and the stall opens under them and trades.
        Assert.True(game.StepUntil(() => game.Trader.IsOpen, 5));
        // At the moment of opening exactly the price has left the purse, so a lower balance later
        // can only come from trading.
        Assert.Equal(170 - price, game.Coins);
        game.World.StepSeconds(2.5f);
        Assert.True(game.Saved.IsShopUnlocked);
        Assert.True(game.Coins < 170 - price);
        Assert.True(game.Carried.GetItemCount(StallBuilder.TraderSells) > 0);
        // Paying for one building opens its own stall only; the exchange has a separate building
        // that is still unpaid.
        Assert.False(game.Exchange.IsOpen);
    }
}
