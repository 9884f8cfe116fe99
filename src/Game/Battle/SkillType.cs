/*
 * Numbers three skills consecutively, starting from 0.
 */
namespace PetDash.Game.Battle;

public enum SkillType
{
    Skill1 = 0,
    Skill2 = 1,
    Skill3 = 2,
}
