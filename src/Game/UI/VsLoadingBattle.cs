using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The versus screen before a trainer battle.</summary>
public sealed class VsLoadingBattle : Component
{
    /// <summary>A hidden full-screen panel titled "VS".</summary>
    public static VsLoadingBattle Build(SceneObject parent)
    {
        var screen = TitledScreen(parent, "VsLoadingBattle", "VS");
        var versus = screen.AddComponent<VsLoadingBattle>();
        screen.SceneObject.SetActive(false);
        return versus;
    }
}
