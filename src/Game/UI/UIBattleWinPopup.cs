using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The screen of a won trainer battle.</summary>
public sealed class UIBattleWinPopup : Component
{
    /// <summary>A hidden popup card titled "VICTORY!".</summary>
    public static UIBattleWinPopup Build(SceneObject parent)
    {
        var (screen, _) = PopupCard(parent, "UIWinPopup", new Vector2(820, 900), new Vector2(520, 130), Green, "VICTORY!");
        var win = screen.AddComponent<UIBattleWinPopup>();
        screen.SceneObject.SetActive(false);
        return win;
    }
}
