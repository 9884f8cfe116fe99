namespace PetDash.Game.Buildings;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;

/// <summary>The pet upgrade house's site: once built, the active pet walks into it.</summary>
public sealed class UnlockPetHouse : CoinUnlockBuilding
{
    public override int RequestCoin => DataManager.Instance.UnlockPetHouseCoin;

    public override int RecieveCoin
    {
        get => Profile.Instance.UserData.ReceiveCoinUnlockPetHouse;
        set => Profile.Instance.UserData.ReceiveCoinUnlockPetHouse = value;
    }

    public override void DoUnlock() => Gameplay.Instance.Player.Pet.ChangeState(PetState.MovingToPetHouse);
}
