using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The offer to revive a fallen pet during a battle.</summary>
public sealed class UIReviePet : Component
{
    /// <summary>A hidden popup card titled "REVIVE?".</summary>
    public static UIReviePet Build(SceneObject parent)
    {
        var (screen, _) = PopupCard(parent, "UIReviePet", new Vector2(780, 820), new Vector2(520, 130), Green, "REVIVE?");
        var revive = screen.AddComponent<UIReviePet>();
        screen.SceneObject.SetActive(false);
        return revive;
    }
}
