using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets.States;

using PetDash.Game.Flow;
using PetDash.Game.Pets;

/// <summary>Walking to a house that has just been built.</summary>
public sealed class PetMovingToPetHouse : ZelkStateBehaviour<PetState, Pet>
{
    public PetMovingToPetHouse() => KEY = PetState.MovingToPetHouse;

    private static System.Numerics.Vector3 House => Gameplay.Instance.PetupgradeHouse.Transform.Position;

    public override void OnEnterState()
    {
        Owner.Agent.Enabled = true;
        Owner.Agent.SetDestination(House);
    }

    public override void OnUpdate()
    {
        if (Vector3.Distance(Owner.Transform.Position, House) < 0.1f) Owner.ChangeState(PetState.InPlacePetHouse);
    }
}
