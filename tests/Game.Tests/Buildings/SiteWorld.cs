namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests;

/// <summary>
/// The real game scene on a fresh data folder, from a profile that owns a pet and carries coins, with a building
/// site to stand on. Ads are held open, so an offer is seen and pays nothing unless the test closes it.
/// </summary>
internal sealed class SiteWorld : TestWorld
{
    public SiteWorld(int coins, string payments = "")
        : base(new TestWorldBuilder().WithDataFolder().WithProfile(
            "{\"Level\":1,\"CoinAmount\":" + coins + payments + ",\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1}]}"))
    {
        Ads.HoldOpen = true;
        LoadGame();
    }

    public static CoinUnlockBuilding Site(BuildingType type) => Gameplay.Instance.UnlockManager.Get(type);

    /// <summary>Sets a site's price for this world.</summary>
    public static void Price(BuildingType type, int coins)
    {
        var data = DataManager.Instance;
        switch (type)
        {
            case BuildingType.PetHouse: data.UnlockPetHouseCoin = coins; break;
            case BuildingType.Battle: data.UnlockBattleLandCoin = coins; break;
            case BuildingType.CatchPet: data.UnlockCatchPetLandCoin = coins; break;
            case BuildingType.ShopTrader: data.UnlockTraderShopCoin = coins; break;
            default: data.UnlockChangeShopCoin = coins; break;
        }
        Site(type).Reset();
    }

    /// <summary>Puts the player on the site's stand-here ring and keeps it there for <paramref name="seconds"/>.</summary>
    public void StandOn(BuildingType type, float seconds)
    {
        Gameplay.Instance.Player.Teleport(Site(type).interactArea.Transform.Position, false);
        World.StepFrames((int)(seconds * 60));
    }

    /// <summary>Walks the player well away from every site.</summary>
    public void Leave(float seconds)
    {
        Gameplay.Instance.Player.Teleport(Gameplay.Instance.StartUpgradeLandPoint.Position, false);
        World.StepFrames((int)(seconds * 60));
    }
}
