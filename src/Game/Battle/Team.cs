/*
 * Names the two battle sides; code in the Tasks namespace binds to its own Team.
 */
namespace PetDash.Game.Battle;

public enum Team
{
    Player = 0,
    Enemy = 1,
}
