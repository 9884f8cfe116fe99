using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The choice of up to three pets before a battle.</summary>
public sealed class UIChoicePetBattle : Component
{
    /// <summary>A hidden popup card titled "CHOOSE YOUR TEAM".</summary>
    public static UIChoicePetBattle Build(SceneObject parent)
    {
        var (screen, _) = PopupCard(parent, "UIChoicePetBattle", new Vector2(900, 1300), new Vector2(520, 130), Orange, "CHOOSE YOUR TEAM");
        var choice = screen.AddComponent<UIChoicePetBattle>();
        screen.SceneObject.SetActive(false);
        return choice;
    }
}
