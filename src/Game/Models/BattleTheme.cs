namespace PetDash.Game.Models;
/// <summary>The look of the battle arena.</summary>
public enum BattleTheme
{
    Evil = 0,
    Ice = 1,
}
