namespace PetDash.Game.Data;
/// <summary>The kinds of item a player carries. Coins are counted apart and are never an item.</summary>
public enum ItemType
{
    Candy = 0,
    Mushroom = 1,
    Egg = 2,
}
