namespace PetDash.Game.Buildings;

using PetDash.Game.Data;

/// <summary>
/// What the profile keeps of the two stalls: whether each has opened, and the items the player has received
/// from each (by kind), so a save shows that trades happened.
/// </summary>
public static class StallSaves
{
    /// <summary>The stall's building is paid in full (the payment is the truth; the flag only records the opening).</summary>
    public static bool IsBuilt(BuildingType stall)
    {
        var u = Profile.Instance.UserData;
        var paid = stall == BuildingType.ShopTrader ? u.ReceiveCoinUnlockTraderShop : u.ReceiveCoinUnlockChangeShop;
        return paid >= BuildingPrices.RequestCoin(DataManager.Instance, Checked(stall));
    }

    public static void MarkOpened(BuildingType stall)
    {
        var u = Profile.Instance.UserData;
        if (Checked(stall) == BuildingType.ShopTrader) u.IsShopUnlocked = true;
        else u.IsShopChangeUnlocked = true;
    }

    /// <summary>The items received from the stall so far (made in the standard layout if the save had none).</summary>
    public static ItemBlock Collected(BuildingType stall)
    {
        var u = Profile.Instance.UserData;
        return Checked(stall) == BuildingType.ShopTrader
            ? u.ShopCollectBlock ??= ItemBlock.CreateDefaultBlock()
            : u.ShopChangeCollectBlock ??= ItemBlock.CreateDefaultBlock();
    }

    /// <summary>Counts a trade's items in the stall's block (saturating) and asks for a save.</summary>
    public static void Record(BuildingType stall, ItemType type, int number)
    {
        Collected(stall).AddItem(type, number);
        Profile.Instance.RequestSave();
    }

    private static BuildingType Checked(BuildingType stall) =>
        stall is BuildingType.ShopTrader or BuildingType.ShopChange ? stall : throw new ArgumentOutOfRangeException(nameof(stall), stall, "not a stall");
}
