/*
 * Shows the prize of a won battle, pays it and takes the player out of the arena. Enabling the
 * screen reads the current trainer's reward, clears the completed flag and picks the buttons: a
 * single guided claim until the tutorial battle is complete, then the video and "No thanks" pair.
 * Every button's path, with or without an advert, ends in CompleteAndNext, where the completed
 * flag lets one payment through. The coins' callback, OnCoinsArrived, then hides the screen,
 * leaves the arena and raises the static event.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Player;
using PetDash.Game.Track;

/// <summary>The screen of a won trainer battle: pays the trainer's coins, twice as many for a video.</summary>
public sealed class UIBattleWinPopup : Component
{
    public const int FlyingCoins = 20;
    public const string NoThanksPlacement = "battle_win";
    public const string DoublePlacement = "battle_win_x2_reward";

    /// <summary>Raised after the reward has been paid and the player leaves the arena.</summary>
    public static event Action? OnFirstRewardComplete;

    public UiButton rewwardButton = null!, nothankButton = null!, firstClaimButton = null!;
    public UiText rewardCoinText = null!;
    public SceneObject hand = null!;
    public bool completed;
    private Transform rays = null!;

    /// <summary>
    /// The event is static, so its handlers outlive any one popup; setting it to null drops them
    /// all at once.
    /// </summary>
    internal static void ResetStatics() => OnFirstRewardComplete = null;

    /// <summary>A hidden popup card titled "VICTORY!": the coins on a turning burst, and the claim buttons.</summary>
    public static UIBattleWinPopup Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIWinPopup", new Vector2(860, 1000), new Vector2(540, 140), Green, "VICTORY!");
        var win = screen.AddComponent<UIBattleWinPopup>();
        var prize = Rect(card.SceneObject, "Prize", Top, new Vector2(560, 460), new Vector2(0, -110));
        var burst = Icon(prize.SceneObject, "star", Centre, Vector2.Zero, 470);
        burst.Colour = Gold.WithAlpha(0.35f);
        win.rays = burst.Transform;
        Icon(prize.SceneObject, "coin", Centre, new Vector2(0, 30), 280).Shadow = true;
        var amount = Rect(prize.SceneObject, "Amount", Bottom, new Vector2(360, 110), new Vector2(0, -10));
        Panel(amount, Ink, 55).Shadow = false;
        win.rewardCoinText = Label(amount.SceneObject, "0", 72, offset: new Vector2(0, 3), outline: 0);
        win.rewardCoinText.Colour = Gold;
        win.rewwardButton = VideoButton(card.SceneObject, "Double Reward Button", "CLAIM x2");
        win.nothankButton = NoThanksButton(card.SceneObject);
        win.firstClaimButton = Button(card.SceneObject, "Claim Button", Bottom, new Vector2(520, 170), new Vector2(0, 120), Green, "CLAIM", 72);
        var pointer = Icon(win.firstClaimButton.SceneObject, "hand", Right, new Vector2(30, -50), 160);
        pointer.Shadow = true;
        win.hand = pointer.SceneObject;
        screen.SceneObject.SetActive(false);
        return win;
    }

    /// <summary>
    /// Reads the buttons and rays that Build assigns after AddComponent, so it has to run once
    /// those are set.
    /// </summary>
    protected override void OnCreate()
    {
        rewwardButton.OnClick += OnDoubleRewardClicked;
        nothankButton.OnClick += OnNoThanksClicked;
        firstClaimButton.OnClick += OnClaimClicked;
        var burst = rays;
        // One turn takes 12 s, or 30 degrees a second. Linear easing and ends that are the same
        // angle (0 and -360) keep the endless loop free of a visible jump.
        World.Tweens.FromTo(z => burst.LocalEulerAngles = new Vector3(0, 0, z), 0f, -360f, 12f).SetEase(Ease.Linear).SetLoops(-1).SetTarget(burst);
    }

    protected override void OnEnable()
    {
        rewardCoinText.Text = CountText.Of(DataHelper.GetCurrentEnemyData().RewardAmount);
        // Both scales are reset because an earlier showing may have changed them: Claim shrinks
        // its button to 0 and the doubled reward pulses the text.
        rewardCoinText.Transform.LocalScale = Vector3.One;
        firstClaimButton.Transform.LocalScale = Vector3.One;
        completed = false;
        // CompleteAndNext sets this profile flag, so the guided layout gives way to the usual two
        // buttons after the first payment.
        var guided = !Profile.Instance.UserData.IsTutorialBattleComplete;
        nothankButton.SceneObject.SetActive(!guided);
        rewwardButton.SceneObject.SetActive(!guided);
        firstClaimButton.SceneObject.SetActive(guided);
        hand.SetActive(guided);
    }

    public void OnClaimClicked()
    {
        // With the setting on, Claim waits as the advert's callback; otherwise it runs at once.
        if (Analytic.FirstBattleAds) Ads.ShowInterstitial(NoThanksPlacement, Claim);
        else Claim();
    }

    private void Claim()
    {
        // Ends other tweens on the button first, so that none of them writes the scale while it
        // shrinks.
        World.Tweens.Kill(firstClaimButton.Transform);
        firstClaimButton.Transform.ScaleTo(0f, 0.5f);
        hand.SetActive(false);
        CompleteAndNext();
    }

    public void OnNoThanksClicked() => Ads.ShowInterstitial(NoThanksPlacement, CompleteAndNext);

    public void OnDoubleRewardClicked()
    {
        if (completed) return;
        Ads.ShowVideoReward(OnDoubleWatched, DoublePlacement);
    }

    private void OnDoubleWatched()
    {
        // Checked again because the video's callback comes later than the press, and another
        // button may have paid in the meantime.
        if (completed) return;
        // The doubled amount stays on the trainer's record for later wins until the game closes.
        var enemy = DataHelper.GetCurrentEnemyData();
        // Must come before CompleteAndNext, which reads the amount back from this record: 100
        // becomes 200 and is paid as 20 coins of 10.
        enemy.RewardAmount = Saturating.Add(enemy.RewardAmount, enemy.RewardAmount);
        rewardCoinText.Text = CountText.Of(enemy.RewardAmount);
        // Two yoyo loops grow the text to 1.2 and bring it back, half a second each way.
        rewardCoinText.Transform.ScaleTo(1.2f, 0.5f).SetLoops(2, LoopType.Yoyo);
        CompleteAndNext();
    }

    /// <summary>Pays once per showing: 20 coins of a twentieth each fly in, then the player leaves the arena.</summary>
    public void CompleteAndNext()
    {
        if (completed) return;
        Profile.Instance.UserData.IsTutorialBattleComplete = true;
        // Set before the coins start, so a press or advert callback that comes while they fly
        // returns at the check above.
        completed = true;
        var amount = DataHelper.GetCurrentEnemyData().RewardAmount;
        UITransitionManager.Instance.FadeInCoin();
        GameplayUI.Instance.UICoinCollect.Collect(FlyingCoins, amount / FlyingCoins, OnCoinsArrived);
    }

    private void OnCoinsArrived()
    {
        SceneObject.SetActive(false);
        // True reports a win, where the defeat screen passes false. The event follows, so its
        // handlers run after the call to leave the arena.
        TeleportManager.Instance.GoOutBattle(true);
        OnFirstRewardComplete?.Invoke();
    }
}
