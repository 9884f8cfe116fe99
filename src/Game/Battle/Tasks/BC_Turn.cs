/*
 * Shows one team's turn sign from OnStart to OnEnd, while OnTick adds up frame time until it
 * passes 1.5 seconds.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.UI;

/// <summary>Shows whose turn it is for a moment.</summary>
public sealed class BC_Turn(Team team) : BC_Action
{
    private const float Duration = 1.5f;
    private readonly string name = "BC_Turn " + team;
    private float time;

    public Team Team { get; } = team;

    public override string Name => name;

    protected override void OnStart()
    {
        var ui = GameplayUI.Instance;
        (Team == Team.Enemy ? ui.UIEnemyTurn : ui.UIYouTurn).SetActive(true);
        time = 0;
    }

    protected override BehaviourStatus OnTick()
    {
        time += World.Time.DeltaTime;
        // The comparison is strict, so a total of exactly 1.5 runs one more tick.
        return time > Duration ? BehaviourStatus.Success : BehaviourStatus.Running;
    }

    protected override void OnEnd()
    {
        // Hiding both signs spares a check of which one was shown.
        GameplayUI.Instance.UIYouTurn.SetActive(false);
        GameplayUI.Instance.UIEnemyTurn.SetActive(false);
    }
}
