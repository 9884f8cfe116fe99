using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The skin picker, opened from the start screen's skin button.</summary>
public sealed class UISkinSelect : Component
{
    public UiButton closeButton = null!;

    /// <summary>A hidden popup card titled "SKINS".</summary>
    public static UISkinSelect Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UISkinSelect", new Vector2(900, 1100), new Vector2(520, 130), Purple, "SKINS");
        var select = screen.AddComponent<UISkinSelect>();
        select.closeButton = CloseButton(card, screen.SceneObject);
        screen.SceneObject.SetActive(false);
        return select;
    }
}
