using Zelk;

namespace PetDash.Game;

public sealed class PetIdle : ZelkStateBehaviour<PetState, Pet>
{
    public PetIdle() => KEY = PetState.Idle;

    public override void OnEnterState() => Owner.PlayClip(Owner.idle);
}
