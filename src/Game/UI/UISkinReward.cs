using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The popup that hands over the level block's reward skin; whoever opened it hears when it closes.</summary>
public sealed class UISkinReward : Component
{
    private Action? onClose;

    /// <summary>A popup card with the gift and an OK button that closes it.</summary>
    public static UISkinReward Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UISkinReward", new Vector2(780, 720), new Vector2(540, 130), Pink, "NEW SKIN!");
        var reward = screen.AddComponent<UISkinReward>();
        Icon(card.SceneObject, "gift", Centre, new Vector2(0, 60), 300).Shadow = true;
        var ok = Button(card.SceneObject, "Close Button", Bottom, new Vector2(420, 140), new Vector2(0, 50), Green, "OK", 64);
        ok.OnClick += reward.Close;
        return reward;
    }

    public void Show(Action? close)
    {
        onClose = close;
        SceneObject.SetActive(true);
    }

    /// <summary>Hides the popup and runs the close callback once.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}
