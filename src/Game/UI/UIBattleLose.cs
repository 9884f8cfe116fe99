using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The screen of a lost trainer battle.</summary>
public sealed class UIBattleLose : Component
{
    /// <summary>A hidden popup card titled "DEFEAT".</summary>
    public static UIBattleLose Build(SceneObject parent)
    {
        var (screen, _) = PopupCard(parent, "UIBattleLose", new Vector2(820, 760), new Vector2(520, 130), Blue, "DEFEAT");
        var lose = screen.AddComponent<UIBattleLose>();
        screen.SceneObject.SetActive(false);
        return lose;
    }
}
