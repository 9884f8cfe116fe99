using System.Text;

namespace PetDash.Engine.Behaviour;

using PetDash.Engine.Scene;

/// <summary>
/// Runs a tree of <see cref="BehaviourNode"/>s: ticked once per frame while enabled. Disabling ends the running
/// branch (each running task's end hook runs, innermost first); enabling starts again from the root. A tree
/// whose root finished stays finished until it is enabled again. Trees are built in code with <see cref="Tree"/>;
/// the blackboard keeps its values across restarts.
/// </summary>
public sealed class BehaviourTree : Component
{
    private BehaviourNode? root;
    private bool ticking;
    private bool finished;

    public Blackboard Blackboard { get; } = new();

    /// <summary>Running while the root runs (or has not started), else how the root finished.</summary>
    public BehaviourStatus Status { get; private set; }

    internal bool StopRequested { get; private set; }

    public BehaviourNode? Root
    {
        get => root;
        set
        {
            if (ticking) throw new InvalidOperationException($"The tree on '{Name}' cannot change its root while it ticks");
            root?.Abort();
            value?.Attach(this, new HashSet<BehaviourNode>(ReferenceEqualityComparer.Instance));
            root = value;
            Restart();
        }
    }

    protected override void OnEnable()
    {
        // A template's copy shares the template's nodes, whose state would then be shared too.
        if (root != null && root.Tree != this) throw new InvalidOperationException($"The tree on '{Name}' holds nodes of another tree; build a tree per object");
        Restart();
    }

    protected override void OnDisable()
    {
        if (ticking) StopRequested = true;
        else root?.Abort();
    }

    protected override void OnFrame()
    {
        if (root == null || finished) return;
        ticking = true;
        BehaviourStatus status;
        try
        {
            status = root.Run();
        }
        finally
        {
            ticking = false;
        }
        if (StopRequested)
        {
            // Disabled by one of its own tasks: end what still runs, and start afresh if enabled again.
            StopRequested = false;
            root.Abort();
            Restart();
            return;
        }
        Status = status;
        finished = status != BehaviourStatus.Running;
    }

    /// <summary>One line per node, indented by depth, the running branch marked with "&gt;" and questions with "?".</summary>
    public string Print()
    {
        var text = new StringBuilder();
        Print(text);
        return text.ToString();
    }

    /// <summary>As <see cref="Print()"/>, into a reused buffer.</summary>
    public void Print(StringBuilder into) => root?.Print(into, 0);

    private void Restart()
    {
        finished = false;
        Status = BehaviourStatus.Running;
    }
}
