using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The pet shop, opened from the start screen's shop button.</summary>
public sealed class UIPetShop : Component
{
    public UiButton backButton = null!;

    /// <summary>A hidden popup card titled "PETS".</summary>
    public static UIPetShop Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIPetShop", new Vector2(900, 1300), new Vector2(520, 130), Pink, "PETS");
        var shop = screen.AddComponent<UIPetShop>();
        shop.backButton = CloseButton(card, screen.SceneObject);
        screen.SceneObject.SetActive(false);
        return shop;
    }
}
