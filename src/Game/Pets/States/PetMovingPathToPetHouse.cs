using Zelk;

namespace PetDash.Game;

public sealed class PetMovingPathToPetHouse : ZelkStateBehaviour<PetState, Pet>
{
    public PetMovingPathToPetHouse() => KEY = PetState.MovingPathToPetHouse;

    public override void OnEnterState()
    {
        Owner.PlayClip(Owner.run);
        Owner.MovingPathToPetHouse(() => Owner.ChangeState(PetState.InPlacePetHouse));
    }
}
