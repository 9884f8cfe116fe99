using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The player's team list during a battle.</summary>
public sealed class UIPetListInfoPlayer : Component
{
    /// <summary>The team's cards in team order.</summary>
    public readonly List<UIPetInfo> UIPetInfos = new();

    /// <summary>A hidden band at the bottom of the screen titled "YOUR TEAM".</summary>
    public static UIPetListInfoPlayer Build(SceneObject parent)
    {
        var band = Rect(parent, "UIPlayerPetList", Bottom, new Vector2(1000, 320), new Vector2(0, 160));
        var list = band.AddComponent<UIPetListInfoPlayer>();
        Label(band.SceneObject, "YOUR TEAM", 64, UiTextAlignment.UpperCenter, outline: 7);
        band.SceneObject.SetActive(false);
        return list;
    }
}
