/*
 * Checks the order and outcome of sequences, selectors, inverters and repeaters through one table
 * of cases. Each case builds a small tree from scripted tasks and questions, steps a number of
 * frames, and compares the log of ticks and the tree's final status. The tasks answer from their
 * scripts, so the log shows exactly which children ran, in which frame, and with what answer.
 */
namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

public class CompositeTests
{
    /// <summary>
    /// A row holds a title, a tree builder, the frames to step, the expected ticks and the final
    /// status. The builder is a function because the scripted tasks need the fixture they log into,
    /// which the test makes later. A child that finishes in the frame its run began gets one run a
    /// frame, so three instant runs take three frames. With script "RSRS" the first run ends in
    /// frame 2 and the second starts there too, giving "aR | aS aR | aS".
    /// </summary>
    public static TheoryData<string, Func<TreeFixture, BehaviourNode>, int, string, BehaviourStatus> Cases => new()
    {
        { "sequence runs its children in one tick", t => Tree.Sequence(s => s.Do(t.Act("a", "S")).Do(t.Act("b", "S"))), 1, "aS bS", BehaviourStatus.Success },
        { "sequence stops at the first failure", t => Tree.Sequence(s => s.Do(t.Act("a", "S")).Do(t.Act("b", "F")).Do(t.Act("c", "S"))), 1, "aS bF", BehaviourStatus.Failure },
        { "sequence waits on a running child", t => Tree.Sequence(s => s.Do(t.Act("a", "RRS")).Do(t.Act("b", "S"))), 3, "aR | aR | aS bS", BehaviourStatus.Success },
        { "selector stops at the first success", t => Tree.Selector(s => s.Do(t.Act("a", "F")).Do(t.Act("b", "S")).Do(t.Act("c", "S"))), 1, "aF bS", BehaviourStatus.Success },
        { "selector fails when every child fails", t => Tree.Selector(s => s.Do(t.Act("a", "F")).Do(t.Act("b", "F"))), 1, "aF bF", BehaviourStatus.Failure },
        { "selector waits on a running child", t => Tree.Selector(s => s.Do(t.Act("a", "RF")).Do(t.Act("b", "S"))), 2, "aR | aF bS", BehaviourStatus.Success },
        { "a question guards a branch, the next one is the else", t => Tree.Selector(s => s.Sequence(y => y.If(t.Ask("q", "F")).Do(t.Act("a", "S"))).Do(t.Act("b", "S"))), 1, "qF bS", BehaviourStatus.Success },
        { "invert turns success into failure", t => Tree.Sequence(s => s.Invert(i => i.Do(t.Act("a", "S"))).Do(t.Act("b", "S"))), 1, "aS", BehaviourStatus.Failure },
        { "invert passes running through", t => Tree.Sequence(s => s.Invert(i => i.Do(t.Act("a", "RF")))), 2, "aR | aF", BehaviourStatus.Success },
        { "not inverts a question", t => Tree.Sequence(s => s.Not(t.Ask("q", "F")).Do(t.Act("a", "S"))), 1, "qF aS", BehaviourStatus.Success },
        { "repeat n runs an instant child once a frame, then stays done", t => Tree.Sequence(s => s.Repeat(3, r => r.Do(t.Act("a", "S")))), 4, "aS | aS | aS | -", BehaviourStatus.Success },
        { "repeat n reports the last run's outcome", t => Tree.Sequence(s => s.Repeat(2, r => r.Do(t.Act("a", "SF")))), 2, "aS | aF", BehaviourStatus.Failure },
        { "repeat n runs several children as a sequence", t => Tree.Sequence(s => s.Repeat(2, r => r.Do(t.Act("a", "S")).Do(t.Act("b", "F")).Do(t.Act("c", "S")))), 2, "aS bF | aS bF", BehaviourStatus.Failure },
        { "repeat goes on at once after a run that took frames", t => Tree.Sequence(s => s.Repeat(2, r => r.Do(t.Act("a", "RSRS")))), 3, "aR | aS aR | aS", BehaviourStatus.Success },
        { "repeat forever ignores the outcome", t => Tree.Sequence(s => s.RepeatForever(r => r.Do(t.Act("a", "SF")))), 3, "aS | aF | aF", BehaviourStatus.Running },
        { "repeat until failure ends in success", t => Tree.Sequence(s => s.RepeatUntilFailure(r => r.Do(t.Act("a", "SSF"))).Do(t.Act("b", "S"))), 4, "aS | aS | aF bS | -", BehaviourStatus.Success },
        { "repeat until success", t => Tree.Sequence(s => s.RepeatUntilSuccess(r => r.Do(t.Act("a", "FFS")))), 4, "aF | aF | aS | -", BehaviourStatus.Success },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Composites_run_their_children_as_their_kind_says(string what, Func<TreeFixture, BehaviourNode> build, int frames, string ticks, BehaviourStatus status)
    {
        // A new world and tree for each case keeps the log and script positions of one case out of
        // the next.
        using var t = new TreeFixture();
        t.Tree.Root = build(t);
        // The title stands on both sides so that a failed comparison shows which case it was.
        Assert.Equal((what, ticks), (what, t.Ticks(frames)));
        Assert.Equal(status, t.Tree.Status);
    }
}
