/*
 * The keys the player's state classes register under, also compared by other code.
 */
namespace PetDash.Game.Player;

public enum PlayerState
{
    Idle = 0,
    Runing = 1,
    Jumping = 2,
    Upgrade = 3,
    InPetIsLand = 4,
    InBattle = 5,
    StartEnterUpgradeLand = 6,
}
