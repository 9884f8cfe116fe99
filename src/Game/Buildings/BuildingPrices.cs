namespace PetDash.Game.Buildings;

using PetDash.Game.Data;

/// <summary>What each building costs in coins, from the design data.</summary>
public static class BuildingPrices
{
    /// <summary>The unlock price of <paramref name="type"/>; a value outside the enum is a bug, not a free building.</summary>
    public static int RequestCoin(DataManager data, BuildingType type) => type switch
    {
        BuildingType.PetHouse => data.UnlockPetHouseCoin,
        BuildingType.Battle => data.UnlockBattleLandCoin,
        BuildingType.CatchPet => data.UnlockCatchPetLandCoin,
        BuildingType.ShopTrader => data.UnlockTraderShopCoin,
        BuildingType.ShopChange => data.UnlockChangeShopCoin,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such building"),
    };
}
