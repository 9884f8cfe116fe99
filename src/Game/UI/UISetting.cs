using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The settings screen: so far its card that closes, and its notice that a setting changed.</summary>
public sealed class UISetting : Component
{
    internal static void ResetStatics() => OnSettingChanged = null;

    public static event Action? OnSettingChanged;

    /// <summary>Tells listeners (the music) that the player changed a setting.</summary>
    public static void NotifySettingChanged() => OnSettingChanged?.Invoke();

    public UiButton closeButton = null!;

    /// <summary>A hidden popup card titled "SETTINGS"; the gear button opens it.</summary>
    public static UISetting Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UISetting", new Vector2(820, 1000), new Vector2(520, 130), Blue, "SETTINGS");
        var setting = screen.AddComponent<UISetting>();
        setting.closeButton = CloseButton(card, screen.SceneObject);
        screen.SceneObject.SetActive(false);
        return setting;
    }
}
