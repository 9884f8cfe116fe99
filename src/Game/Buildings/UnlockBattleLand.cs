namespace PetDash.Game.Buildings;

using PetDash.Game.Data;
using PetDash.Game.Flow;

/// <summary>The battle arena's site: once built, the ground is baked again so its gate leads in and its walls stand.</summary>
public sealed class UnlockBattleLand : CoinUnlockBuilding
{
    public override int RequestCoin => DataManager.Instance.UnlockBattleLandCoin;

    public override int RecieveCoin
    {
        get => Profile.Instance.UserData.ReceiveCoinUnlockBattleLand;
        set => Profile.Instance.UserData.ReceiveCoinUnlockBattleLand = value;
    }

    public override void DoUnlock() => Gameplay.Instance.BakeNavmeshMap();
}
