/*
 * Plays the idle clip on entry and adds no per-frame work.
 */
using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Game.Player;

public sealed class PlayerIdle : ZelkStateBehaviour<PlayerState, Player>
{
    public PlayerIdle() => KEY = PlayerState.Idle;

    public override void OnEnterState() => Owner.PlayClip(Owner.idle);
}
