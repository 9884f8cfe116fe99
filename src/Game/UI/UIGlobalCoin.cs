using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The coin counter: shows the profile's coins and pulses when they change while it is shown.</summary>
public sealed class UIGlobalCoin : Component
{
    public UiText mText = null!;
    public UiImage? coinImage;
    public Transform scaleGroup = null!;
    private TweenHandle tween;
    private int shown = int.MinValue;

    protected override void OnCreate()
    {
        Write();
        tween = scaleGroup.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).SetKeepAlive().Handle;
        tween.Pause();
    }

    protected override void OnEnable()
    {
        Profile.OnCoinChanged += OnCoinChanged;
        // Changes made while hidden were not heard.
        Write();
    }

    protected override void OnDisable() => Profile.OnCoinChanged -= OnCoinChanged;

    private void OnCoinChanged()
    {
        Write();
        tween.Restart();
    }

    private void Write()
    {
        var coins = Profile.Instance.CoinAmount;
        if (coins == shown) return;
        shown = coins;
        mText.Text = HealthTexts.Of(coins);
    }
}
