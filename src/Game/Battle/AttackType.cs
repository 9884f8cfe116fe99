/*
 * Distinguishes a unit's two attack kinds; zero makes Normal the initial one.
 */
namespace PetDash.Game.Battle;

public enum AttackType
{
    Normal = 0,
    Special = 1,
}
