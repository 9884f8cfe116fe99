namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

public class CoinPaymentAllocationTests
{
    [Fact]
    public void Paying_coin_by_coin_allocates_nothing_once_the_first_coins_have_landed()
    {
        using var world = new SiteWorld(300);
        SiteWorld.Price(BuildingType.Battle, 500);
        var site = SiteWorld.Site(BuildingType.Battle);
        Gameplay.Instance.Player.Teleport(site.interactArea.Transform.Position, false);
        Assert.True(world.StepUntil(() => site.RecieveCoin > 0, 6), "no coin landed");
        // A flight's time on: the coins in the air at the first landing are down and their flights are spare.
        world.World.StepFrames(60);
        var paid = site.RecieveCoin;
        var coins = Profile.Instance.CoinAmount;

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.World.StepFrames(30);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Coins both landed and left the balance in the frames measured, and the price counted down.
        Assert.Equal(paid + 30, site.RecieveCoin);
        Assert.Equal(coins - 30, Profile.Instance.CoinAmount);
        Assert.Equal(CountText.Of(500 - site.RecieveCoin), site.numberText.Text);
    }
}
