namespace PetDash.Game.Camera;
/// <summary>Every framing the game switches to; one virtual camera each.</summary>
public enum WhichCamera
{
    Battle_View = 0,
    Battle_Player = 1,
    Battle_Enemy = 2,
    Battle_PlayerAttack = 3,
    Battle_EnemyAttack = 4,
    Battle_Win = 5,
    Battle_Lose = 6,
    Battle_EnemySelectPet = 7,
    Run_Menu = 8,
    Run_Running = 9,
    Run_PassBridge = 10,
    Run_Upgrade = 11,
    Run_PetLand = 12,
    Jump = 13,
}
