/*
 * Entry plays the run clip, sets the pet running and calls ResteRun; each frame steers at height
 * 0, where PlayerJump passes its arc's height instead.
 */
using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Game.Pets;
using PetDash.Game.Player;

public sealed class PlayerRun : ZelkStateBehaviour<PlayerState, Player>
{
    public PlayerRun() => KEY = PlayerState.Runing;

    public override void OnEnterState()
    {
        Owner.Animation?.Play(Owner.run);
        Owner.Pet.ChangeState(PetState.Running);
        Owner.ResteRun();
    }

    public override void OnUpdate() => Owner.HorizonalMoving(false, 0);
}
