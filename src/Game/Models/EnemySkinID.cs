namespace PetDash.Game.Models;
/// <summary>The trainer figures, by model.</summary>
public enum EnemySkinID
{
    boos0 = 0,
    boss1 = 1,
    boss2 = 2,
    boss3 = 3,
    boss4 = 4,
    boss5 = 5,
    boss6 = 6,
}
