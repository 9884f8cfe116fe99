using System.Globalization;

namespace PetDash.Engine.Behaviour;
/// <summary>Succeeds once the given game seconds (slowed by the time scale) have passed since it started.</summary>
internal sealed class WaitSeconds(float seconds) : BehaviourNode
{
    // As the sequence waits: float frame times summed in double may fall a hair short of the mark.
    private const double Epsilon = 1e-5;
    private double due;

    public override string Name => string.Create(CultureInfo.InvariantCulture, $"Wait {seconds:0.###} s");

    protected override void OnStart() => due = World.Time.TimePrecise + seconds;

    protected override BehaviourStatus OnTick() =>
        World.Time.TimePrecise + Epsilon >= due ? BehaviourStatus.Success : BehaviourStatus.Running;
}
