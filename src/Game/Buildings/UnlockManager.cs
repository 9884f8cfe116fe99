namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>Where other parts of the game reach the five building sites.</summary>
public sealed class UnlockManager : Component
{
    public CoinUnlockBuilding shopChangeUnlock = null!;
    public CoinUnlockBuilding shopTraderUnloc = null!;
    public CoinUnlockBuilding battleUnloc = null!;
    public CoinUnlockBuilding cathPetUnlock = null!;
    public CoinUnlockBuilding petHouseUnlock = null!;

    public CoinUnlockBuilding Get(BuildingType type) => type switch
    {
        BuildingType.ShopChange => shopChangeUnlock,
        BuildingType.ShopTrader => shopTraderUnloc,
        BuildingType.Battle => battleUnloc,
        BuildingType.CatchPet => cathPetUnlock,
        BuildingType.PetHouse => petHouseUnlock,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such building"),
    };

    /// <summary>Every site re-reads its saved payment (after the marketing unlock-all has set them).</summary>
    public void ResetAll()
    {
        foreach (var type in Enum.GetValues<BuildingType>()) Get(type).Reset();
    }
}
