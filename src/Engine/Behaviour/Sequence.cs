namespace PetDash.Engine.Behaviour;
/// <summary>Runs its children in order; fails at the first failure, succeeds when all succeeded.</summary>
internal sealed class Sequence(BehaviourNode[] children, string? label) : Composite(children, label)
{
    protected override BehaviourStatus StopsOn => BehaviourStatus.Failure;
    protected override string Kind => "Sequence";
}
