namespace PetDash.Game.Battle.Tasks;

using PetDash.Game.UI;

/// <summary>Loads the next opponent pet, strictly in team order, into the opponent's unit; a wild pet shows at once.</summary>
public sealed class BC_EnemySelectPet : BC_Action
{
    protected override void OnStart()
    {
        var battle = Battle;
        var cards = GameplayUI.Instance.UIEnemyPetList.UIPetInfos;
        battle.enemyBattleUnit.LoadModel(cards[battle.enemyPetIndex % cards.Count]);
        battle.enemyPetIndex++;
        if (battle.IsCatchPet) Battle.ShowUnit(battle.enemyBattleUnit);
    }
}
