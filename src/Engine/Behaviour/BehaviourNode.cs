using System.Text;

namespace PetDash.Engine.Behaviour;

using PetDash.Engine.Scene;

/// <summary>
/// One node of a <see cref="BehaviourTree"/>. A node is started when entered, ticked until it reports success
/// or failure, and ended when it finishes or is aborted (its tree disabled). Game code derives from
/// <see cref="ActionTask"/> or <see cref="ConditionalTask"/>; the composites are the engine's own.
/// </summary>
public abstract class BehaviourNode
{
    private protected BehaviourNode() { }

    /// <summary>The tree this node belongs to; set when the tree's root is assigned.</summary>
    public BehaviourTree Tree { get; private set; } = null!;

    /// <summary>True between the start and the end hook.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>What the last tick reported.</summary>
    public BehaviourStatus Status { get; private set; }

    /// <summary>The line shown for this node when the tree prints itself.</summary>
    public virtual string Name => GetType().Name;

    internal virtual BehaviourNode[] Children => [];

    protected World World => Tree.World;
    protected Blackboard Blackboard => Tree.Blackboard;

    protected virtual void OnStart() { }

    protected abstract BehaviourStatus OnTick();

    protected virtual void OnEnd() { }

    /// <summary>Starts the node if it is not running, ticks it once and ends it when it is done.</summary>
    internal BehaviourStatus Run()
    {
        // Once the tree was disabled mid-tick nothing new may start; the tree ends the branch after the tick.
        if (Tree.StopRequested) return BehaviourStatus.Running;
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart();
        }
        var status = OnTick();
        Status = status;
        if (status != BehaviourStatus.Running)
        {
            IsRunning = false;
            OnEnd();
        }
        return status;
    }

    /// <summary>Ends this node and its running descendants, innermost first.</summary>
    internal void Abort()
    {
        if (!IsRunning) return;
        foreach (var child in Children) child.Abort();
        IsRunning = false;
        OnEnd();
    }

    internal void Attach(BehaviourTree tree, HashSet<BehaviourNode> seen)
    {
        if (!seen.Add(this)) throw new InvalidOperationException($"'{Name}' appears twice in the tree on '{tree.Name}'; build a node per place");
        if (Tree != null && Tree != tree) throw new InvalidOperationException($"'{Name}' already belongs to the tree on '{Tree.Name}'");
        Tree = tree;
        foreach (var child in Children) child.Attach(tree, seen);
    }

    /// <summary>Writes this node and its children, one line each, marking the running ones.</summary>
    internal void Print(StringBuilder into, int depth)
    {
        into.Append(' ', depth * 2).Append(IsRunning ? "> " : "  ");
        if (this is ConditionalTask) into.Append("? ");
        into.Append(Name).Append('\n');
        foreach (var child in Children) child.Print(into, depth + 1);
    }
}
