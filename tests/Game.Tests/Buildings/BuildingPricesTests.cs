/*
 * Checks that BuildingPrices.RequestCoin picks the matching price from the configuration for each
 * building type and rejects a type it does not know.
 */
namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;

public class BuildingPricesTests
{
    /// <summary>
    /// The five prices all differ, so a type mapped to the wrong field cannot pass by chance.
    /// </summary>
    private static readonly DataManager prices = new()
    {
        UnlockPetHouseCoin = 11,
        UnlockBattleLandCoin = 22,
        UnlockCatchPetLandCoin = 33,
        UnlockTraderShopCoin = 44,
        UnlockChangeShopCoin = 55,
    };

    [Theory]
    [InlineData(BuildingType.PetHouse, 11)]
    [InlineData(BuildingType.Battle, 22)]
    [InlineData(BuildingType.CatchPet, 33)]
    [InlineData(BuildingType.ShopTrader, 44)]
    [InlineData(BuildingType.ShopChange, 55)]
    public void Each_building_costs_its_own_configured_price(BuildingType type, int price) =>
        Assert.Equal(price, BuildingPrices.RequestCoin(prices, type));

    /// <summary>
    /// The cast makes a value that is none of the five priced types; it must throw instead of
    /// falling through to 55.
    /// </summary>
    [Fact]
    public void A_building_outside_the_list_is_an_error_not_the_exchange_stalls_price() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => BuildingPrices.RequestCoin(prices, (BuildingType)5));
}
