namespace PetDash.Game.Battle.Tasks;
/// <summary>Stand-in until the battle units land: the side a unit fights for.</summary>
public enum Team
{
    Player = 0,
    Enemy = 1,
}
