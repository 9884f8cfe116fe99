namespace PetDash.Engine.Behaviour;
/// <summary>Tries its children in order; succeeds at the first success, fails when all failed.</summary>
internal sealed class Selector(BehaviourNode[] children, string? label) : Composite(children, label)
{
    protected override BehaviourStatus StopsOn => BehaviourStatus.Success;
    protected override string Kind => "Selector";
}
