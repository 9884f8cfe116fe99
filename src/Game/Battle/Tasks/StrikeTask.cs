namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Sequences;

/// <summary>
/// An attack task: runs one unit's strike on the battle and reports running until it is over. The strike is
/// the unit's own reusable routine, run as it is, so a turn builds nothing.
/// </summary>
public abstract class StrikeTask : BC_Action
{
    private SequenceHandle sequence;

    /// <summary>The strike this turn makes.</summary>
    protected abstract IEnumerator<Wait> Strike();

    protected override void OnStart() => sequence = Battle.StartSequence(Strike());

    protected override BehaviourStatus OnTick() => sequence.IsRunning ? BehaviourStatus.Running : BehaviourStatus.Success;

    protected override void OnEnd() => sequence.Stop();
}
