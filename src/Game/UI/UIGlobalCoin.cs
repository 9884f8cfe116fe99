using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>The coin counter: shows the profile's coins and pulses when they change while it is shown.</summary>
public sealed class UIGlobalCoin : Component
{
    public UiText mText = null!;
    public UiImage? coinImage;
    public Transform scaleGroup = null!;
    private TweenHandle tween;
    private int shown = int.MinValue;

    /// <summary>The counter in the top-left corner, sliding in from the left with the coin group.</summary>
    public static UIGlobalCoin Build(SceneObject parent)
    {
        var coin = Rect(parent, "UIGlobalCoin", TopLeft, new Vector2(270, 96), new Vector2(44, -44));
        Panel(coin, Dim, 48).Shadow = false;
        var content = Stretch(coin.SceneObject, "Content");
        var counter = coin.AddComponent<UIGlobalCoin>();
        counter.scaleGroup = content.Transform;
        counter.coinImage = Icon(content.SceneObject, "coin", Left, new Vector2(8, 0), 118);
        counter.mText = Label(content.SceneObject, "0", 60, UiTextAlignment.MiddleLeft, new Vector2(70, 4));
        TweenAnimation.Slide(coin, new Vector2(-420, 0), UITransitionManager.Coin);
        return counter;
    }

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
        mText.Text = CountText.Short(coins);
    }
}
