namespace PetDash.Game.Buildings;

using PetDash.Game.Data;

/// <summary>The exchange stall's site.</summary>
public sealed class ShopChange : CoinUnlockBuilding
{
    public override int RequestCoin => DataManager.Instance.UnlockChangeShopCoin;

    public override int RecieveCoin
    {
        get => Profile.Instance.UserData.ReceiveCoinUnlockChangeShop;
        set => Profile.Instance.UserData.ReceiveCoinUnlockChangeShop = value;
    }

    /// <summary>Whether the saved payment has reached the price, without a scene object.</summary>
    public static bool IsStaticUnlocked => Profile.Instance.UserData.ReceiveCoinUnlockChangeShop >= DataManager.Instance.UnlockChangeShopCoin;
}
