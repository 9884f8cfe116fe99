namespace PetDash.Game.Buildings;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>The coin kiosk: stand in its area and it offers coins for a rewarded video. Sites out of coins make the same offer.</summary>
public sealed class RewardCoinHouse : Component
{
    public const string KioskPlacement = "ketsat";

    /// <summary>Coins fly into the balance in pieces of this many.</summary>
    public const int CoinPiece = 10;

    private static readonly Action nothing = () => { };
    private static readonly Action completeAds = CompleteAds;

    public InteractArea interactArea = null!;
    public TextLabel3D coinText = null!;
    public TextLabel3D infoText = null!;

    /// <summary>Offers the coin reward for a video at <paramref name="placement"/>.</summary>
    public static void ShowUIAds(string placement) =>
        GameplayUI.Instance.UIPopupAds.Show(DataManager.Instance.WatchVideoRewardCoinAmount, UIPopupAds.ShowType.Coin, placement, completeAds);

    public static void CompleteAds() => CollectCoin(DataManager.Instance.WatchVideoRewardCoinAmount);

    /// <summary>Flies the coins into the balance, ten at a time.</summary>
    public static void CollectCoin(int coinAmount) => GameplayUI.Instance.UICoinCollect.Collect(coinAmount / CoinPiece, CoinPiece, nothing);

    protected override void OnCreate()
    {
        interactArea.OnFillDone += OnFillDone;
        interactArea.OnPlayerExit += OnPlayerExit;
        coinText.Text = infoText.Text = "+" + DataManager.Instance.WatchVideoRewardCoinAmount;
    }

    protected override void OnDestroy()
    {
        interactArea.OnFillDone -= OnFillDone;
        interactArea.OnPlayerExit -= OnPlayerExit;
    }

    public void OnFillDone() => ShowUIAds(KioskPlacement);

    public void OnPlayerExit() => interactArea.ResetFill(0);
}
