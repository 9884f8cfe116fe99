namespace PetDash.Engine.Behaviour;
/// <summary>Runs its children in order until one reports <see cref="StopsOn"/>, which it then reports too;
/// when every child reported the other outcome it reports that. A child that finishes lets the next one
/// start in the same tick.</summary>
internal abstract class Composite : BehaviourNode
{
    private readonly BehaviourNode[] children;
    private readonly string? label;
    private int current;

    protected Composite(BehaviourNode[] children, string? label)
    {
        this.children = children;
        this.label = label;
    }

    protected abstract BehaviourStatus StopsOn { get; }
    protected abstract string Kind { get; }

    internal override BehaviourNode[] Children => children;

    public override string Name => label == null ? Kind : Kind + ": " + label;

    protected override void OnStart() => current = 0;

    protected override BehaviourStatus OnTick()
    {
        for (; current < children.Length; current++)
        {
            var status = children[current].Run();
            if (status == BehaviourStatus.Running || status == StopsOn) return status;
        }
        return StopsOn == BehaviourStatus.Failure ? BehaviourStatus.Success : BehaviourStatus.Failure;
    }
}
