namespace PetDash.Game.Data;
/// <summary>The player's skins; saved as their numbers.</summary>
public enum PlayerSkin
{
    boy = 0,
    girl = 1,
    ninja = 2,
    robot = 3,
    pirate = 4,
}
