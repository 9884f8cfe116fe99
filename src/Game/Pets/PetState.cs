/*
 * Keys by which the pet's state machine picks its behaviour.
 */
namespace PetDash.Game.Pets;

public enum PetState
{
    Idle = 0,
    Running = 1,
    MovingPathToPetHouse = 2,
    InPlacePetHouse = 3,
    MovingToPetHouse = 4,
}
