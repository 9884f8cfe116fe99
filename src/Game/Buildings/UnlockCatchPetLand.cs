namespace PetDash.Game.Buildings;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tutorial;

/// <summary>The pet island's dock: once built, the ground is baked again (the pier leads out) and the catch tutorial may start.</summary>
public sealed class UnlockCatchPetLand : CoinUnlockBuilding
{
    public override int RequestCoin => DataManager.Instance.UnlockCatchPetLandCoin;

    public override int RecieveCoin
    {
        get => Profile.Instance.UserData.ReceiveCoinUnlockCatchPetLand;
        set => Profile.Instance.UserData.ReceiveCoinUnlockCatchPetLand = value;
    }

    /// <summary>Whether the saved payment has reached the price, without a scene object.</summary>
    public static bool IsStaticUnlocked => Profile.Instance.UserData.ReceiveCoinUnlockCatchPetLand >= DataManager.Instance.UnlockCatchPetLandCoin;

    public override void DoUnlock()
    {
        Gameplay.Instance.BakeNavmeshMap();
        Gameplay.Instance.TutorialManager.CheckTutorials(TutorialType.CatchAPet);
    }
}
