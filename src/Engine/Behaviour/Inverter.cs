namespace PetDash.Engine.Behaviour;
/// <summary>Reports its child's success as failure and its failure as success.</summary>
internal sealed class Inverter(BehaviourNode child) : BehaviourNode
{
    private readonly BehaviourNode[] children = [child];

    internal override BehaviourNode[] Children => children;

    public override string Name => "Invert";

    protected override BehaviourStatus OnTick() => child.Run() switch
    {
        BehaviourStatus.Success => BehaviourStatus.Failure,
        BehaviourStatus.Failure => BehaviourStatus.Success,
        _ => BehaviourStatus.Running,
    };
}
