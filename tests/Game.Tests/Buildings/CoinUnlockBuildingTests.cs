/*
 * Covers paying coins into a building site until it unlocks, using a SiteWorld that loads a game
 * with a given balance. A test usually sets the price, lets the player stand on the site for some
 * simulated seconds, and then compares three things that must agree: the balance, the amount the
 * site has received and what the site shows. Prices are set before the player steps on, because
 * payment runs while he stands there. Other tests cover the video offer when coins run out,
 * leaving midway, a restart, and unlocking everything at once.
 */
namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;

public class CoinUnlockBuildingTests
{
    /// <summary>Long enough for the fill (2 s), every coin a frame and each coin's 0.8 s flight.</summary>
    private const float PayTime = 6f;

    /// <summary>
    /// The amount spent is the smaller of the need and the balance: 500 less 499 leaves 1 to pay
    /// out of 50 coins; a price of 10 takes all 3 coins and stays unbuilt; 40 out of 100 leaves 60.
    /// </summary>
    [Theory]
    [InlineData(500, 499, 50, 1, true)]
    [InlineData(10, 0, 3, 3, false)]
    [InlineData(40, 0, 100, 40, true)]
    public void Standing_on_a_site_pays_what_it_still_needs_and_no_more(int price, int paid, int coins, int spent, bool built)
    {
        using var world = new SiteWorld(coins, ",\"ReceiveCoinUnlockPetHouse\":" + paid);
        SiteWorld.Price(BuildingType.PetHouse, price);
        var site = SiteWorld.Site(BuildingType.PetHouse);

        world.StandOn(BuildingType.PetHouse, PayTime);

        Assert.Equal(coins - spent, Profile.Instance.CoinAmount);
        Assert.Equal(paid + spent, site.RecieveCoin);
        // No coin may still be in the air, otherwise the balance and the site's total could
        // disagree for a moment.
        Assert.Equal(0, site.flyingCointAmount);
        Assert.Equal(built, site.model.ActiveSelf);
        Assert.Equal(!built, site.uiGroup.ActiveSelf);
        Assert.Equal((price - paid - spent).ToString(System.Globalization.CultureInfo.InvariantCulture), site.numberText.Text);
    }

    [Fact]
    public void Running_out_of_coins_offers_the_video_and_the_site_keeps_what_was_paid()
    {
        using var world = new SiteWorld(3);
        SiteWorld.Price(BuildingType.ShopTrader, 10);

        world.StandOn(BuildingType.ShopTrader, PayTime);
        world.WatchOffer(0);
        world.World.StepFrames(1);

        Assert.Equal(new[] { "coin_building" }, world.Ads.Placements);
        Assert.Equal(3, Profile.Instance.UserData.ReceiveCoinUnlockTraderShop);
        Assert.False(SiteWorld.Site(BuildingType.ShopTrader).IsUnlocked);
        // Watching the video to its end pays the reward into the balance, and paying goes on.
        world.Ads.CloseAll();
        // The player has not left the site, so payment goes on without a new step onto it.
        world.World.StepFrames(60 * 3);
        Assert.Equal(10, Profile.Instance.UserData.ReceiveCoinUnlockTraderShop);
        // The 3 coins were already paid, so the remaining 7 of the price of 10 come out of the
        // reward.
        Assert.Equal(DataManager.Instance.WatchVideoRewardCoinAmount - 7, Profile.Instance.CoinAmount);
    }

    [Fact]
    public void A_player_without_coins_is_offered_the_video_on_entering()
    {
        using var world = new SiteWorld(0);

        // Far shorter than the 2-second fill, so the offer cannot be waiting for the fill to
        // finish.
        world.StandOn(BuildingType.Battle, 0.2f);
        world.WatchOffer(0);
        world.World.StepFrames(1);

        Assert.Equal(new[] { "coin_building" }, world.Ads.Placements);
    }

    [Fact]
    public void The_last_coin_runs_the_unlock_once_and_the_site_closes()
    {
        using var world = new SiteWorld(100);
        SiteWorld.Price(BuildingType.PetHouse, 20);
        var completed = new List<BuildingType>();
        CoinUnlockBuilding.OnBuildingComplete += completed.Add;
        var site = SiteWorld.Site(BuildingType.PetHouse);

        // Twice the usual time keeps the player there well after the last coin, so a second
        // completion would show up in the list.
        world.StandOn(BuildingType.PetHouse, PayTime * 2);

        Assert.Equal(new[] { BuildingType.PetHouse }, completed);
        Assert.Equal(PetState.MovingToPetHouse, Gameplay.Instance.Player.Pet.CurrentState);
        Assert.False(site.interactArea.SceneObject.ActiveSelf);
        Assert.Null(Gameplay.Instance.Player.CurrentInteractArea);
        Assert.Equal(80, Profile.Instance.CoinAmount);
    }

    [Theory]
    [InlineData(BuildingType.Battle)]
    [InlineData(BuildingType.CatchPet)]
    public void Finishing_the_arena_or_the_island_bakes_the_ground_again(BuildingType type)
    {
        using var world = new SiteWorld(100);
        SiteWorld.Price(type, 5);
        var surface = Gameplay.Instance.meshSurface;
        // Counted before paying, so bakes made while the game loaded do not matter and exactly one
        // more is expected.
        var bakes = surface.BakeCount;

        world.StandOn(type, PayTime);
        world.Leave(1);

        Assert.True(SiteWorld.Site(type).IsUnlocked);
        Assert.Equal(bakes + 1, surface.BakeCount);
        // The finished building's walls are solid now: its middle cannot be walked.
        var wall = SiteWorld.Site(type).model.Transform.FindDeep("Wall Block")!.Position;
        Assert.False(surface.Grid.IsWalkable(wall));
    }

    [Fact]
    public void Leaving_stops_the_coins_and_a_return_starts_the_fill_again()
    {
        using var world = new SiteWorld(200);
        SiteWorld.Price(BuildingType.ShopChange, 150);

        var fill = GameSetting.Instance.FillLoadingDuration;
        // Half a second past the fill lets some coins go at one a frame, yet far fewer than the
        // 150 needed.
        world.StandOn(BuildingType.ShopChange, fill + 0.5f);
        world.Leave(1.5f);
        var paid = Profile.Instance.UserData.ReceiveCoinUnlockChangeShop;
        // The second stay lasts only 80% of the fill. Had the fill kept its earlier progress,
        // coins would flow and the paid amount would rise.
        world.StandOn(BuildingType.ShopChange, fill * 0.8f);

        Assert.InRange(paid, 1, 149);
        Assert.Equal(paid, Profile.Instance.UserData.ReceiveCoinUnlockChangeShop);
        // Every coin that left the balance reached the site, including those in flight when the
        // player walked off.
        Assert.Equal(200 - paid, Profile.Instance.CoinAmount);
    }

    [Fact]
    public void A_part_payment_is_saved_and_shown_again_after_a_restart()
    {
        using var world = new SiteWorld(4);
        SiteWorld.Price(BuildingType.CatchPet, 500);
        world.StandOn(BuildingType.CatchPet, PayTime);

        world.Restart();
        world.LoadGame();

        var site = SiteWorld.Site(BuildingType.CatchPet);
        Assert.Equal(4, site.RecieveCoin);
        // The price is read from the configuration in force after the restart, not taken from the
        // 500 set before it.
        Assert.Equal((DataManager.Instance.UnlockCatchPetLandCoin - 4).ToString(System.Globalization.CultureInfo.InvariantCulture), site.numberText.Text);
        Assert.True(site.interactArea.SceneObject.ActiveSelf);
        Assert.False(site.model.ActiveSelf);
    }

    [Fact]
    public void After_the_unlock_all_every_site_shows_its_building_and_no_price()
    {
        using var world = new SiteWorld(0);
        var completed = 0;
        CoinUnlockBuilding.OnBuildingComplete += _ => completed++;
        var u = Profile.Instance.UserData;
        // The amounts are written straight into the profile, past the normal payment, so the sites
        // only take them up when ResetAll runs.
        u.ReceiveCoinUnlockPetHouse = u.ReceiveCoinUnlockBattleLand = u.ReceiveCoinUnlockCatchPetLand = u.ReceiveCoinUnlockTraderShop = u.ReceiveCoinUnlockChangeShop = 1000;

        Gameplay.Instance.UnlockManager.ResetAll();

        foreach (var type in Enum.GetValues<BuildingType>())
        {
            var site = SiteWorld.Site(type);
            Assert.True(site.model.ActiveSelf, type.ToString());
            Assert.False(site.uiGroup.ActiveSelf, type.ToString());
            Assert.False(site.interactArea.SceneObject.ActiveSelf, type.ToString());
        }
        // Restoring sites from saved amounts is not a completion, so listeners of the event must
        // hear nothing.
        Assert.Equal(0, completed);
        Assert.True(UnlockCatchPetLand.IsStaticUnlocked && Shop.IsStaticUnlocked && ShopChange.IsStaticUnlocked);
    }
}
