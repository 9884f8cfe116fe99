/*
 * Lets the autoplayer make one home visit with a set amount of coins and checks what it built. The
 * saved profile marks the tutorials done, play runs into the Upgrade state and out again, and the
 * building manager and the saved file are then inspected.
 */
namespace PetDash.Game.Tests.Playthrough;

using PetDash.Game.Autoplay;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;

public class HomeAutoplayTests
{
    /// <summary>
    /// A run of JSON properties without braces, to be spliced in after a comma inside the profile
    /// object.
    /// </summary>
    private const string TutorialsDone = "\"IsTutorialUpgradePetHouseComplete\":true,\"IsTutorialBuildBattleComplete\":true,\"IsTutorialShopTraderComplete\":true," +
        "\"IsTutorialBuildShopChangeComplete\":true,\"IsTutorialBuildPetLandComplete\":true,\"IsTutorialPlayerCathAPetComplete\":true,\"IsTutorialBattleComplete\":true," +
        "\"IsTutorialClickNextComplete\":true,\"IsTutorialChangePet\":true,\"IsTutorialUpgradePet\":true";

    [Fact]
    public void Autoplay_with_coins_walks_to_the_sites_and_builds_them_in_order_before_the_next_level()
    {
        // A player past the lessons: the plan alone decides what to build.
        using var play = new PlaythroughWorld(savedProfile: "{\"Level\":1,\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1}]," + TutorialsDone + "}");
        var data = DataManager.Instance;
        // Exactly the price of the pet house plus the trader shop, so both can be finished only if
        // the coins go to them.
        Profile.Instance.CoinAmount = data.UnlockPetHouseCoin + data.UnlockTraderShopCoin;

        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Upgrade, 120));
        Assert.True(play.PlayUntil(() => play.Game.CurrentState != GameplayState.Upgrade, 120));

        var manager = play.Game.UnlockManager;
        Assert.True(manager.Get(BuildingType.PetHouse).IsUnlocked);
        Assert.True(manager.Get(BuildingType.ShopTrader).IsUnlocked);
        // No site got a coin while one before it in the order still stood unfinished.
        var order = AutoPlayer.BuildOrder;
        // Starts at 1 because the first site has none before it.
        for (var i = 1; i < order.Length; i++)
            if (manager.Get(order[i]).RecieveCoin > 0) Assert.True(manager.Get(order[i - 1]).IsUnlocked, order[i].ToString());
        Assert.Equal(GameplayState.Menu, play.Game.CurrentState);
        play.Quit();
        Assert.True(play.Saved().GetProperty("ReceiveCoinUnlockPetHouse").GetInt32() >= data.UnlockPetHouseCoin);
    }
}
