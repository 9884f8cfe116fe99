using System.Globalization;

namespace PetDash.Engine.Behaviour;
/// <summary>
/// Runs its child again each time it finishes: a number of times (then reports the last run's outcome),
/// forever, or until the child fails or succeeds (then reports success). A run that finishes in the tick it
/// started waits for the next frame before the next run, so a loop of instant steps never spins in one frame;
/// a run that took frames is followed at once, so a loop around a wait keeps its period.
/// </summary>
internal sealed class Repeat : BehaviourNode
{
    private readonly BehaviourNode[] children;
    private readonly RepeatMode mode;
    private readonly int times;
    private int done;

    public Repeat(BehaviourNode child, RepeatMode mode, int times = 0)
    {
        if (mode == RepeatMode.Times) ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        children = [child];
        this.mode = mode;
        this.times = times;
    }

    internal override BehaviourNode[] Children => children;

    public override string Name => mode switch
    {
        RepeatMode.Times => string.Create(CultureInfo.InvariantCulture, $"Repeat {done}/{times}"),
        RepeatMode.Forever => "Repeat forever",
        RepeatMode.UntilFailure => "Repeat until failure",
        _ => "Repeat until success",
    };

    protected override void OnStart() => done = 0;

    protected override BehaviourStatus OnTick()
    {
        var child = children[0];
        while (true)
        {
            var fresh = !child.IsRunning;
            var status = child.Run();
            if (status == BehaviourStatus.Running) return status;
            done++;
            if (mode == RepeatMode.Times && done >= times) return status;
            if (mode == RepeatMode.UntilFailure && status == BehaviourStatus.Failure) return BehaviourStatus.Success;
            if (mode == RepeatMode.UntilSuccess && status == BehaviourStatus.Success) return BehaviourStatus.Success;
            if (fresh) return BehaviourStatus.Running;
        }
    }
}
