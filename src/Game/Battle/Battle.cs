
namespace PetDash.Game.Battle;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.UI;

/// <summary>The battle controller. The battle itself comes later; loading records what was asked for.</summary>
public sealed class Battle : Component
{
    public Component? EnemyBehaviorTree;
    public Component? CathPetBehaviorTree;
    public bool? LastLoadWasCatch { get; private set; }

    /// <summary>Whether a card of the player's team is not dead: the cards, not the units, know who can fight.</summary>
    public bool IsPlayerExistPets => AnyAlive(GameplayUI.Instance.UIPlayerPetList.UIPetInfos);

    public bool IsEnemyExistPet => AnyAlive(GameplayUI.Instance.UIEnemyPetList.UIPetInfos);

    public void LoadBattle(bool isCatchPet)
    {
        LastLoadWasCatch = isCatchPet;
        Gameplay.Instance.CurrentEnemyBattleCount++;
    }

    private static bool AnyAlive(List<UIPetInfo> cards)
    {
        foreach (var card in cards)
            if (!card.IsDead) return true;
        return false;
    }
}
