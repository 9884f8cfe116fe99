using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;

/// <summary>
/// The offer of a reward for watching a video: the amount and its icon, a video button and a close button.
/// Closing grants nothing; the reward comes only after the video paid it.
/// </summary>
public sealed class UIPopupAds : Component
{
    /// <summary>The reward icon shown; an item type's value plus one, coins for anything else.</summary>
    public enum ShowType
    {
        Coin = 0,
        Candy = 1,
        Mushroom = 2,
        Egg = 3,
    }

    private static readonly string[] icons = { "coin", "candy", "mushroom", "egg" };

    public UiButton adsButton = null!;
    public UiButton closeButton = null!;
    public UiText numberText = null!;
    public SceneObject[] showTypes = Array.Empty<SceneObject>();
    private Action? adsComplete;
    private string adsPlacment = "";
    private Transform card = null!;

    /// <summary>A hidden popup card: the reward on a glow, its amount, the video button and the corner cross.</summary>
    public static UIPopupAds Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIPopupAds", new Vector2(800, 880), new Vector2(560, 130), Purple, "FREE REWARD");
        var popup = screen.AddComponent<UIPopupAds>();
        popup.card = card.Transform;

        var glow = Rect(card.SceneObject, "Glow", Centre, new Vector2(420, 420), new Vector2(0, 110));
        Image(glow, "circle", Gold.WithAlpha(0.3f));
        Image(Stretch(glow.SceneObject, "Inner", 60), "circle", Cream.WithAlpha(0.65f));
        popup.showTypes = new SceneObject[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = Icon(glow.SceneObject, icons[i], Centre, Vector2.Zero, 260);
            icon.Shadow = true;
            popup.showTypes[i] = icon.SceneObject;
        }
        var number = Rect(card.SceneObject, "Number", Centre, new Vector2(600, 130), new Vector2(0, -150));
        popup.numberText = Text(number, "+0", 110, outline: 10);
        popup.numberText.Colour = Gold;

        popup.adsButton = Button(card.SceneObject, "Ads Button", Bottom, new Vector2(520, 150), new Vector2(0, 60), Green, "      WATCH", 64);
        Icon(popup.adsButton.SceneObject, "video", Left, new Vector2(40, 6), 110);
        popup.adsButton.OnClick += popup.OnAdsButton;
        popup.closeButton = RoundButton(card.SceneObject, "Close Button", TopRight, new Vector2(20, 20), 110, Pink, "cross");
        popup.closeButton.OnClick += popup.OnCloseButton;
        screen.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>Offers <paramref name="number"/> of the reward for a video at <paramref name="adplacement"/>.</summary>
    public void Show(int number, ShowType showType, string adplacement, Action adsComplete)
    {
        Analytic.Instance.LogEvent("popupmoneyshow_" + adplacement);
        SceneObject.SetActive(true);
        numberText.Text = "+" + number;
        this.adsComplete = adsComplete;
        adsPlacment = adplacement;
        var shown = (int)showType is >= 0 and < 4 ? (int)showType : (int)ShowType.Coin;
        for (var i = 0; i < showTypes.Length; i++) showTypes[i].SetActive(i == shown);
        card.LocalScale = new Vector3(0.7f);
        card.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(card);
    }

    /// <summary>A video that is not available leaves the offer open, to try again.</summary>
    private void OnAdsButton() => Ads.ShowVideoReward(Close, adsPlacment);

    private void OnCloseButton()
    {
        adsComplete = null;
        Close();
    }

    /// <summary>Hides the popup and runs the kept completion.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        var complete = adsComplete;
        adsComplete = null;
        complete?.Invoke();
    }
}
