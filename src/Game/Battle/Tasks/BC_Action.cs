namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Flow;
using PetDash.Game.Player;

/// <summary>A step of a battle tree; reaches the scene's battle, its trainer and the player at every use.</summary>
public abstract class BC_Action : ActionTask
{
    public Battle Battle => Gameplay.Instance.Battle;
    public Enemy Enemy => Battle.Enemy;
    public Player Player => Player.Instance;
}
