/*
 * Plays the idle clip on entry and adds no movement of its own.
 */
using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Game.Player;

public sealed class PlayerInBattle : ZelkStateBehaviour<PlayerState, Player>
{
    public PlayerInBattle() => KEY = PlayerState.InBattle;

    public override void OnEnterState() => Owner.PlayClip(Owner.idle);
}
