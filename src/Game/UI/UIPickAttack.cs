using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;

/// <summary>The choice between a normal and a special attack on the player's turn.</summary>
public sealed class UIPickAttack : Component
{
    /// <summary>A hidden full-screen panel titled "PICK AN ATTACK".</summary>
    public static UIPickAttack Build(SceneObject parent)
    {
        var screen = TitledScreen(parent, "UIPickAttack", "PICK AN ATTACK");
        var pick = screen.AddComponent<UIPickAttack>();
        screen.SceneObject.SetActive(false);
        return pick;
    }
}
