using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The popup that hands over the level block's reward skin; whoever opened it hears when it closes.</summary>
public sealed class UISkinReward : Component
{
    private Action? onClose;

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
