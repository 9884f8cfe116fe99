namespace PetDash.Game.Battle.Tasks;
/// <summary>Stand-in until the battle units land: the kind of a unit's next attack.</summary>
public enum AttackType
{
    Normal = 0,
    Special = 1,
}
