/*
 * Plays the run clip and starts the path on entry; reaching its end switches the pet to
 * InPlacePetHouse.
 */
using Zelk;

namespace PetDash.Game.Pets.States;

using PetDash.Game.Pets;

public sealed class PetMovingPathToPetHouse : ZelkStateBehaviour<PetState, Pet>
{
    public PetMovingPathToPetHouse() => KEY = PetState.MovingPathToPetHouse;

    public override void OnEnterState()
    {
        Owner.PlayClip(Owner.run);
        Owner.MovingPathToPetHouse(() => Owner.ChangeState(PetState.InPlacePetHouse));
    }
}
