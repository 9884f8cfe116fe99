using Zelk;

namespace PetDash.Game.Buildings;

using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The exchange stall: swaps, one for one, the kind the player carries most of (other than its own) into its
/// own kind, at most <see cref="GameSetting.MaxTraderItemNumber"/> at a time, again for every full fill. A player
/// with nothing else to give is offered a gift of its kind for a rewarded video, once per visit.
/// </summary>
public sealed class ChangeTrader : Stall
{
    public const string AdPlacement = "change";

    /// <summary>Items of an ad gift per flying icon.</summary>
    public const int AdIconValue = 5;

    public StallBoard uiTrader = null!, uiAdsGroup = null!;
    public int tradeNumber;
    public ItemType tradeType;
    public bool isAds;
    private Action completeAds = null!, nothing = null!;
    private bool giftMissingLogged;

    protected override void OnCreate()
    {
        completeAds = CompleteTraderAds;
        nothing = static () => { };
        base.OnCreate();
    }

    public override bool isScaleDone() => uiAdsGroup.IsScaleDone || uiTrader.IsScaleDone;

    /// <summary>The most carried kind other than <paramref name="itemType"/>, in the item table's order (ties go to the first).</summary>
    public int FindOtherType(ItemType itemType, out ItemType result)
    {
        var carried = ItemStack.Carried;
        var best = 0;
        result = ItemType.Candy;
        foreach (var data in DataManager.Instance.items)
        {
            if (data.Type == itemType) continue;
            var n = carried.GetItemCount(data.Type);
            if (n <= best) continue;
            best = n;
            result = data.Type;
        }
        return best;
    }

    /// <summary>The gift of <paramref name="type"/> for a video; a kind the design data left out gives nothing.</summary>
    public int GetAdItemCount(ItemType type)
    {
        var gifts = GameSetting.Instance.OpenShopChangeBlock;
        if (Array.IndexOf(gifts.items, type) >= 0) return gifts.GetItemCount(type);
        if (!giftMissingLogged) ZelkDebug.Log("GetAdItemCount not found with type:  " + ItemTypeNames.Of(type), LogType.Error);
        giftMissingLogged = true;
        return 0;
    }

    /// <summary>Picks the offer from what the player carries now and shows it.</summary>
    public void LoadDisplay()
    {
        var n = FindOtherType(resultType, out var t);
        isAds = n <= 0;
        if (isAds)
        {
            uiTrader.Hide();
            uiAdsGroup.SourceVideo();
            uiAdsGroup.Result(resultType, GetAdItemCount(resultType), plus: true);
            uiAdsGroup.Show();
            return;
        }
        tradeNumber = Math.Clamp(n, 0, GameSetting.Instance.MaxTraderItemNumber);
        tradeType = t;
        uiTrader.SourceItems(t, tradeNumber);
        uiTrader.Result(resultType, tradeNumber, plus: false);
        uiAdsGroup.Hide();
        uiTrader.Show();
    }

    public override void OnAmountLoad(float fill)
    {
        if (fill > 0) LoadDisplay();
        else HidePanels();
    }

    public override void OnAmountFillDone()
    {
        if (isAds && uiAdsGroup.IsShown)
        {
            var gift = GetAdItemCount(resultType);
            if (gift > 0) GameplayUI.Instance.UIPopupAds.Show(gift, (UIPopupAds.ShowType)((int)resultType + 1), AdPlacement, completeAds);
        }
        else if (uiTrader.IsShown) DoTrade();
    }

    /// <summary>Moves the offer's items at once, then shows them hopping over, and starts the next fill.</summary>
    public void DoTrade()
    {
        var carried = ItemStack.Carried;
        if (tradeNumber <= 0 || !carried.MinusItem(tradeType, tradeNumber)) return;
        carried.AddItem(resultType, tradeNumber);
        StallSaves.Record(building, resultType, tradeNumber);
        var display = GameplayUI.Instance.ItemStackDisplay;
        display.DisplayPlayerItem();
        PlayTradeSound();
        display.RequetScaleAnimation(tradeType);
        display.RequetScaleAnimation(resultType);
        var stack = PlayerStack.Transform;
        StallFlights.Items(tradeType, tradeNumber, stack.Position, receivePoint);
        StallFlights.Items(resultType, tradeNumber, receivePoint.Position, stack, delay: 0.35f);
        if (!uiAdsGroup.IsShown) interactArea.ResetFill(0.01f);
    }

    /// <summary>After a watched video: the gift flies in as icons of <see cref="AdIconValue"/>.</summary>
    public void CompleteTraderAds()
    {
        var gift = GetAdItemCount(resultType);
        GameplayUI.Instance.UIItemCollect.Collect(resultType, gift, AdIconValue, nothing);
        StallSaves.Record(building, resultType, gift);
    }

    public override void OnPlayerExit()
    {
        interactArea.ResetFill(0);
        HidePanels();
    }

    protected override void HidePanels()
    {
        uiTrader.Hide();
        uiAdsGroup.Hide();
    }
}
