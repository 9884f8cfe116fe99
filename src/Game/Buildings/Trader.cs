namespace PetDash.Game.Buildings;

using PetDash.Game.Data;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The trading stall: a fixed bundle of one kind for coins, bought again for every full fill while the player
/// stays; a player short of coins is offered the bundle for a rewarded video instead, once per visit.
/// </summary>
public sealed class Trader : Stall
{
    public const string AdPlacement = "buy_shop";

    /// <summary>Items of an ad bundle per flying icon.</summary>
    public const int AdIconValue = 5;

    public StallBoard uiGroup = null!;
    public TradeItem itemTrader = null!;
    public bool usingAds;
    private Action completeAds = null!, nothing = null!;

    protected override void OnCreate()
    {
        itemTrader = Array.Find(GameSetting.Instance.BuyTraders, t => t.ResultType == resultType)
            ?? throw new InvalidDataException($"{nameof(GameSetting.BuyTraders)} has no offer of {resultType}");
        completeAds = CompleteTraderAds;
        nothing = static () => { };
        LoadDisplay();
        base.OnCreate();
    }

    public void LoadDisplay()
    {
        uiGroup.Result(resultType, itemTrader.ResultNumber, plus: false);
        uiGroup.SourceCoins(itemTrader.CoinNumber);
    }

    public override bool isScaleDone() => uiGroup.IsScaleDone;

    public override void OnAmountLoad(float fill)
    {
        if (fill <= 0)
        {
            uiGroup.Hide();
            return;
        }
        uiGroup.Show();
        usingAds = Profile.Instance.CoinAmount < itemTrader.CoinNumber;
        if (usingAds) uiGroup.SourceVideo();
        else uiGroup.SourceCoins(itemTrader.CoinNumber);
        uiGroup.Result(resultType, itemTrader.ResultNumber, plus: usingAds);
    }

    public override void OnAmountFillDone() => DoTrade();

    public void DoTrade()
    {
        if (!usingAds) CompleteTrader();
        else GameplayUI.Instance.UIPopupAds.Show(itemTrader.ResultNumber, (UIPopupAds.ShowType)((int)resultType + 1), AdPlacement, completeAds);
    }

    /// <summary>The coin trade: the price leaves the balance and the bundle arrives at once, and the next fill starts.</summary>
    public void CompleteTrader()
    {
        var profile = Profile.Instance;
        var price = itemTrader.CoinNumber;
        // Never sold to a balance below the price, whatever changed since the offer was shown.
        if (profile.CoinAmount < price) return;
        profile.CoinAmount -= price;
        interactArea.ResetFill(0.01f);
        GameplayUI.Instance.AddItem(resultType, itemTrader.ResultNumber);
        StallSaves.Record(building, resultType, itemTrader.ResultNumber);
        var stack = PlayerStack.Transform;
        StallFlights.Coins(price, stack.Position, receivePoint);
        StallFlights.Items(resultType, itemTrader.ResultNumber, receivePoint.Position, stack, delay: 0.35f);
        PlayTradeSound();
    }

    /// <summary>The ad trade, after a watched video: the bundle flies in as icons of <see cref="AdIconValue"/>.</summary>
    public void CompleteTraderAds()
    {
        GameplayUI.Instance.UIItemCollect.Collect(resultType, itemTrader.ResultNumber, AdIconValue, nothing);
        StallSaves.Record(building, resultType, itemTrader.ResultNumber);
        PlayTradeSound();
    }

    public override void OnPlayerExit()
    {
        interactArea.ResetFill(0);
        uiGroup.Hide();
    }

    protected override void HidePanels() => uiGroup.Hide();
}
