namespace PetDash.Game.Buildings;

using PetDash.Game.Data;

/// <summary>The trading stall's site.</summary>
public sealed class Shop : CoinUnlockBuilding
{
    public override int RequestCoin => DataManager.Instance.UnlockTraderShopCoin;

    public override int RecieveCoin
    {
        get => Profile.Instance.UserData.ReceiveCoinUnlockTraderShop;
        set => Profile.Instance.UserData.ReceiveCoinUnlockTraderShop = value;
    }

    /// <summary>Whether the saved payment has reached the price, without a scene object.</summary>
    public static bool IsStaticUnlocked => Profile.Instance.UserData.ReceiveCoinUnlockTraderShop >= DataManager.Instance.UnlockTraderShopCoin;
}
