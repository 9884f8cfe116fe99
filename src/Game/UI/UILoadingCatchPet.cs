using PetDash.Engine;
using Zelk;

namespace PetDash.Game;

/// <summary>The catch offer on the pet island; its cooldown is what the island exit restarts.</summary>
public sealed class UILoadingCatchPet : Component
{
    public static void ResetBlockTime() => Profile.Instance.UserData.LastTimeCatchPet = ZelkUtils.GetNowTimeSecond();
}
