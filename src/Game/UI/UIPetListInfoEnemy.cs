using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The enemy team's list during a battle, under the trainer's name.</summary>
public sealed class UIPetListInfoEnemy : Component
{
    /// <summary>The team's cards in team order.</summary>
    public readonly List<UIPetInfo> UIPetInfos = new();

    public UiText enemyNameText = null!;

    /// <summary>A hidden band at the top of the screen with the trainer's name.</summary>
    public static UIPetListInfoEnemy Build(SceneObject parent)
    {
        var band = Rect(parent, "UIEnemyPetList", Top, new Vector2(1000, 320), new Vector2(0, -180));
        var list = band.AddComponent<UIPetListInfoEnemy>();
        list.enemyNameText = Label(band.SceneObject, "", 64, UiTextAlignment.UpperCenter, outline: 7);
        band.SceneObject.SetActive(false);
        return list;
    }
}
