namespace PetDash.Game.UI;

/// <summary>Where a pet of a battle team is: waiting, on the field or down.</summary>
public enum PetBattleState
{
    InBag = 0,
    InBattle = 1,
    Dead = 2,
}
