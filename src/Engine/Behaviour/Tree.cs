namespace PetDash.Engine.Behaviour;
/// <summary>
/// Where a tree is built: <c>tree.Root = Tree.Sequence(s => s.Do(new A()).Selector(c => c.If(new B()).Do(new C())).Wait(0.5f));</c>
/// </summary>
public static class Tree
{
    public static BehaviourNode Sequence(Action<TreeBuilder> children) => new Sequence(TreeBuilder.Collect(children), null);
    public static BehaviourNode Sequence(string label, Action<TreeBuilder> children) => new Sequence(TreeBuilder.Collect(children), label);
    public static BehaviourNode Selector(Action<TreeBuilder> children) => new Selector(TreeBuilder.Collect(children), null);
    public static BehaviourNode Selector(string label, Action<TreeBuilder> children) => new Selector(TreeBuilder.Collect(children), label);
}
