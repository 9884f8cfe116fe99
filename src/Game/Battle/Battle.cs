
namespace PetDash.Game.Battle;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;

/// <summary>The battle controller. The battle itself comes later; loading records what was asked for.</summary>
public sealed class Battle : Component
{
    public Component? EnemyBehaviorTree;
    public Component? CathPetBehaviorTree;
    public bool? LastLoadWasCatch { get; private set; }

    public void LoadBattle(bool isCatchPet)
    {
        LastLoadWasCatch = isCatchPet;
        Gameplay.Instance.CurrentEnemyBattleCount++;
    }
}
