namespace PetDash.Engine.Behaviour;
/// <summary>
/// Collects the children of one composite. Each call adds a node and returns the builder, so a chain reads as
/// the children in order and nested lambdas read as the tree's shape. A decorator given several children runs
/// them as a sequence.
/// </summary>
public sealed class TreeBuilder
{
    private readonly List<BehaviourNode> nodes = new();

    internal TreeBuilder() { }

    public TreeBuilder Do(ActionTask task) => Add(task);

    public TreeBuilder If(ConditionalTask condition) => Add(condition);

    /// <summary>The question with its answer inverted.</summary>
    public TreeBuilder Not(ConditionalTask condition) => Add(new Inverter(condition));

    /// <summary>Game seconds, slowed by the time scale.</summary>
    public TreeBuilder Wait(float seconds) => Add(new WaitSeconds(seconds));

    public TreeBuilder Sequence(Action<TreeBuilder> children) => Add(Tree.Sequence(children));
    public TreeBuilder Sequence(string label, Action<TreeBuilder> children) => Add(Tree.Sequence(label, children));
    public TreeBuilder Selector(Action<TreeBuilder> children) => Add(Tree.Selector(children));
    public TreeBuilder Selector(string label, Action<TreeBuilder> children) => Add(Tree.Selector(label, children));

    public TreeBuilder Invert(Action<TreeBuilder> child) => Add(new Inverter(One(child)));

    public TreeBuilder Repeat(int times, Action<TreeBuilder> child) => Add(new Repeat(One(child), RepeatMode.Times, times));
    public TreeBuilder RepeatForever(Action<TreeBuilder> child) => Add(new Repeat(One(child), RepeatMode.Forever));
    public TreeBuilder RepeatUntilFailure(Action<TreeBuilder> child) => Add(new Repeat(One(child), RepeatMode.UntilFailure));
    public TreeBuilder RepeatUntilSuccess(Action<TreeBuilder> child) => Add(new Repeat(One(child), RepeatMode.UntilSuccess));

    /// <summary>A node built elsewhere, such as a subtree made by a method.</summary>
    public TreeBuilder Add(BehaviourNode node)
    {
        nodes.Add(node);
        return this;
    }

    internal static BehaviourNode[] Collect(Action<TreeBuilder> build)
    {
        var builder = new TreeBuilder();
        build(builder);
        return builder.nodes.ToArray();
    }

    private static BehaviourNode One(Action<TreeBuilder> build)
    {
        var children = Collect(build);
        return children.Length switch
        {
            0 => throw new ArgumentException("A decorator needs a child", nameof(build)),
            1 => children[0],
            _ => new Sequence(children, null),
        };
    }
}
