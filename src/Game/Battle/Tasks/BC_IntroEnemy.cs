/*
 * Shows the opponent's card list and keeps running until ShowInfo calls introDone back.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.UI;

/// <summary>Pops the opponent's team card in and waits for its intro.</summary>
public sealed class BC_IntroEnemy : BC_Action
{
    private readonly Action introDone;
    /// <summary>
    /// True once the intro is over, not while it plays.
    /// </summary>
    private bool tweeing;

    public BC_IntroEnemy() => introDone = () => tweeing = true;

    protected override void OnStart()
    {
        // Cleared before ShowInfo, so even an immediate callback counts.
        tweeing = false;
        var list = GameplayUI.Instance.UIEnemyPetList;
        list.SceneObject.SetActive(true);
        list.ShowInfo(introDone);
    }

    protected override BehaviourStatus OnTick() => tweeing ? BehaviourStatus.Success : BehaviourStatus.Running;
}
