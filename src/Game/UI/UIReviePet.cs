using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>
/// The offer to bring back the strongest pet when the last one falls: a ring empties over a few seconds, a video
/// revives, "No thanks" or the end of the countdown declines. The revive task waits while it is shown.
/// </summary>
public sealed class UIReviePet : Component
{
    public const string RevivePlacement = "landpet_lose";
    public const float StartDelay = 0.2f;

    public UiText countDownText = null!;
    public UiButton revieButton = null!, noThanksButton = null!;
    public UiImage petAvatar = null!;
    public UiImage fillImage = null!;
    private UiRect card = null!;
    private DelayHandle delayTween;
    private TweenHandle fill;

    // Made once, so an offer in a later battle builds no callbacks.
    private Action? runFill, writeCount, hide;

    public bool IsWatchedAd { get; private set; }
    public bool IsShowing => SceneObject.ActiveSelf;

    /// <summary>A hidden popup card titled "REVIVE?": the pet inside the countdown ring, the video button and "No thanks".</summary>
    public static UIReviePet Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIReviePet", new Vector2(800, 980), new Vector2(520, 140), Green, "REVIVE?");
        var revive = screen.AddComponent<UIReviePet>();
        revive.card = card;
        var ring = Rect(card.SceneObject, "Ring", Top, new Vector2(460, 460), new Vector2(0, -110));
        Image(ring, "circle", Ink.WithAlpha(0.2f));
        revive.fillImage = Image(Stretch(ring.SceneObject, "Fill"), "circle", Green);
        revive.fillImage.FillMethod = FillMethod.Radial360;
        revive.fillImage.FillOrigin = FillOrigin.Top;
        revive.fillImage.FillAmount = 1;
        Image(Stretch(ring.SceneObject, "Disc", 34), "circle", PetCardFace.Disc);
        revive.petAvatar = Image(Stretch(ring.SceneObject, "Avatar", 80), null, Colour.White);
        revive.petAvatar.PreserveAspect = true;
        revive.petAvatar.Shadow = true;
        var count = Rect(ring.SceneObject, "Count", BottomRight, new Vector2(150, 150), new Vector2(-30, 30));
        Image(count, "circle", Pink).Shadow = true;
        revive.countDownText = Label(count.SceneObject, "5", 96, offset: new Vector2(0, 4), outline: 8);
        revive.revieButton = VideoButton(card.SceneObject, "Revive Button", "REVIVE");
        revive.noThanksButton = NoThanksButton(card.SceneObject);
        screen.SceneObject.SetActive(false);
        return revive;
    }

    protected override void OnCreate()
    {
        revieButton.OnClick += OnRevieClicked;
        noThanksButton.OnClick += OnLoseRevie;
    }

    /// <summary>The card pops in and the countdown starts with it: the offer is only fair while the player can see it.</summary>
    protected override void OnEnable()
    {
        StopCountdown();
        fillImage.FillAmount = 1;
        WriteCount();
        IsWatchedAd = false;
        card.Transform.LocalScale = new Vector3(0.6f);
        card.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetRealTime();
        StartFillAnimation();
    }

    public void Init(UIPetInfo card) => petAvatar.Sprite = card.PetData.Icon;

    /// <summary>After a short pause, empties the ring over the revive time (real time: slow motion does not stretch it).</summary>
    public void StartFillAnimation()
    {
        delayTween.Cancel();
        delayTween = Delay(StartDelay, runFill ??= RunFill, realTime: true);
    }

    private void RunFill()
    {
        fill = fillImage.FillTo(0f, GameSetting.Instance.FillRevieDuration).SetEase(Ease.Linear).SetRealTime()
            .OnUpdate(writeCount ??= WriteCount).OnComplete(hide ??= Hide).Handle;
    }

    /// <summary>A full-screen video covers the offer, so its clock waits under it: a video watched to the end always revives.</summary>
    protected override void OnFrame()
    {
        if (Ads.Instance.IsShowingFullAds) fill.Pause();
        else fill.Play();
    }

    private void WriteCount() => countDownText.Text = CountText.Of((int)MathF.Ceiling(fillImage.FillAmount * GameSetting.Instance.FillRevieDuration));

    public void OnRevieClicked()
    {
        if (IsWatchedAd) return;
        Ads.ShowVideoReward(OnReviveWatched, RevivePlacement);
    }

    private void OnReviveWatched()
    {
        IsWatchedAd = true;
        Hide();
    }

    /// <summary>Declines: closes without a revive.</summary>
    public void OnLoseRevie()
    {
        IsWatchedAd = false;
        Hide();
    }

    public void Hide()
    {
        StopCountdown();
        SceneObject.SetActive(false);
    }

    private void StopCountdown()
    {
        delayTween.Cancel();
        fill.Kill();
        World.Tweens.Kill(fillImage);
    }
}
