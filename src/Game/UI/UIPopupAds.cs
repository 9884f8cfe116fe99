using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;

/// <summary>The offer of a reward for watching a video: coins or items, a video button and a close button.</summary>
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

    private Action? adsComplete;
    private string adsPlacment = "";

    /// <summary>A hidden popup card.</summary>
    public static UIPopupAds Build(SceneObject parent)
    {
        var layer = Stretch(parent, "UIPopupAds");
        var popup = layer.AddComponent<UIPopupAds>();
        layer.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>Offers <paramref name="number"/> of the reward for a video at <paramref name="adplacement"/>.</summary>
    public void Show(int number, ShowType showType, string adplacement, Action adsComplete)
    {
        this.adsComplete = adsComplete;
        adsPlacment = adplacement;
        SceneObject.SetActive(true);
        // until the card is drawn, the offer is taken at once
        Ads.ShowVideoReward(Close, adsPlacment);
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
