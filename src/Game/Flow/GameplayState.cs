/*
 * Numbers the top-level states that Gameplay switches between.
 */
namespace PetDash.Game.Flow;

public enum GameplayState
{
    Menu = 0,
    Runing = 1,
    Upgrade = 2,
    CatchPet = 3,
    Battle = 4,
    UnlockDefaultPet = 5,
}
