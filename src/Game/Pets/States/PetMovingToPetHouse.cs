using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets.States;

using PetDash.Game.Flow;
using PetDash.Game.Pets;

/// <summary>Walking to a house that has just been built; the house seats the pet when it arrives.</summary>
public sealed class PetMovingToPetHouse : ZelkStateBehaviour<PetState, Pet>
{
    public PetMovingToPetHouse() => KEY = PetState.MovingToPetHouse;

    private static Vector3 House => Gameplay.Instance.PetupgradeHouse.SeatPosition;

    public override void OnEnterState()
    {
        Owner.Agent.Enabled = true;
        Owner.Agent.SetDestination(House);
    }

    public override void OnUpdate()
    {
        // A seat the agent cannot reach exactly (in front of a wall) still takes the pet in when its walk ends there.
        if (Vector3.Distance(Owner.Transform.Position, House) < 0.1f || !Owner.Agent.HasPath) Owner.ChangeState(PetState.InPlacePetHouse);
    }
}
