using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>Coins flying to the coin counter.</summary>
public sealed class UICoinCollect : Component
{
    /// <summary>A hidden full-screen layer for the flying icons.</summary>
    public static UICoinCollect Build(SceneObject parent)
    {
        var layer = Stretch(parent, "UICoinCollect");
        var collect = layer.AddComponent<UICoinCollect>();
        layer.SceneObject.SetActive(false);
        return collect;
    }

    /// <summary>Flies <paramref name="amount"/> coins worth <paramref name="coinValue"/> each to the counter, then runs <paramref name="onComplete"/>.</summary>
    public void Collect(int amount, int coinValue, Action onComplete)
    {
        // until the icons fly, the coins are credited at once
        for (var i = 0; i < amount; i++) Profile.Instance.CoinAmount = Saturating.Add(Profile.Instance.CoinAmount, coinValue);
        onComplete();
    }
}
