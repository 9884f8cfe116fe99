using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The settings screen. For now only its notice that a setting changed.</summary>
public sealed class UISetting : Component
{
    internal static void ResetStatics() => OnSettingChanged = null;

    public static event Action? OnSettingChanged;

    /// <summary>Tells listeners (the music) that the player changed a setting.</summary>
    public static void NotifySettingChanged() => OnSettingChanged?.Invoke();
}
