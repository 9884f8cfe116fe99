using System.Numerics;
using static PetDash.Game.UI.UiParts;
using Zelk;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>The catch offer on the pet island; its cooldown is what the island exit restarts.</summary>
public sealed class UILoadingCatchPet : Component
{
    /// <summary>A hidden popup card titled "CATCH A PET".</summary>
    public static UILoadingCatchPet Build(SceneObject parent)
    {
        var (screen, _) = PopupCard(parent, "UILoadingCatchPet", new Vector2(820, 1000), new Vector2(520, 130), Orange, "CATCH A PET");
        var offer = screen.AddComponent<UILoadingCatchPet>();
        screen.SceneObject.SetActive(false);
        return offer;
    }

    public static void ResetBlockTime() => Profile.Instance.UserData.LastTimeCatchPet = ZelkUtils.GetNowTimeSecond();
}
