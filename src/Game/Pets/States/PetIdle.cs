/*
 * Plays the idle clip on entry, or nothing while no model is loaded.
 */
using Zelk;

namespace PetDash.Game.Pets.States;

using PetDash.Game.Pets;

public sealed class PetIdle : ZelkStateBehaviour<PetState, Pet>
{
    public PetIdle() => KEY = PetState.Idle;

    public override void OnEnterState() => Owner.PlayClip(Owner.idle);
}
