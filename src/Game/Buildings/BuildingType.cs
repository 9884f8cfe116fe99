/*
 * Identifies a building kind, which keys its site and selects its price.
 */
namespace PetDash.Game.Buildings;

public enum BuildingType
{
    Battle = 0,
    CatchPet = 1,
    ShopChange = 2,
    ShopTrader = 3,
    PetHouse = 4,
}
