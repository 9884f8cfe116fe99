/*
 * Keys the tutorial lessons: the manager holds one step per value, and completion flags go by it.
 */
namespace PetDash.Game.Tutorial;

public enum TutorialType
{
    BuildPetHouse = 0,
    ClickNextButton = 1,
    BuildBattle = 2,
    GoBattle = 3,
    BuildShopTrader = 4,
    BuildShopChange = 5,
    BuildLandPet = 6,
    CatchAPet = 7,
    ChangePet = 8,
    UpgradePet = 9,
}
