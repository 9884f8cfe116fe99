/*
 * Selects whether PlayerMovment steers by input or by the path's forward direction.
 */
namespace PetDash.Game.Player;

public enum PlayerMovingMode
{
    PathFollowing = 0,
    Free = 1,
}
