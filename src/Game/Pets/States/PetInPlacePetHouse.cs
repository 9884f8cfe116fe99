/*
 * Turns the agent off on entry, plays idle, then hands the pet over to the upgrade house.
 */
using Zelk;

namespace PetDash.Game.Pets.States;

using PetDash.Game.Flow;
using PetDash.Game.Pets;

public sealed class PetInPlacePetHouse : ZelkStateBehaviour<PetState, Pet>
{
    public PetInPlacePetHouse() => KEY = PetState.InPlacePetHouse;

    public override void OnEnterState()
    {
        Owner.Agent.Enabled = false;
        Owner.PlayClip(Owner.idle);
        Gameplay.Instance.PetupgradeHouse.SetPet(Owner);
    }
}
