using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Game.Player;

/// <summary>Registered with the others; the island uses the home-area walk instead.</summary>
public sealed class PlayerInPetIsLand : ZelkStateBehaviour<PlayerState, Player>
{
    public PlayerInPetIsLand() => KEY = PlayerState.InPetIsLand;

    public override void OnEnterState() => Owner.Animation?.Play(Owner.locomotion);
}
