/*
 * Checks what happens to running tasks when their tree is disabled, enabled again, finished, or
 * given nodes that are already in use. The scripted tasks log "+name" on start and "-name" on end,
 * and Frame returns what one step logged, so each string shows starts, ticks and ends in order.
 * Some tasks switch the tree off from inside their own tick, where the change arrives in the
 * middle of the tree's run.
 */
namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

public class TreeLifecycleTests
{
    [Fact]
    public void Disabling_mid_task_ends_that_task_and_enabling_starts_again_from_the_root()
    {
        using var t = new TreeFixture();
        t.Tree.Root = Tree.Sequence(s => s
            .Do(t.Act("intro", "S"))
            .RepeatForever(r => r.Do(t.Act("turn", "R")).Do(t.Act("after", "S"))));
        Assert.Equal("+intro introS -intro +turn turnR", t.Frame());
        Assert.Equal("turnR", t.Frame());

        // The running task must end inside the assignment below, without waiting for a step, so
        // the log is emptied first to show that entry alone.
        t.Log.Clear();
        t.Tree.Enabled = false;
        Assert.Equal(["-turn"], t.Log);
        Assert.Equal("", t.Frame());

        t.Tree.Enabled = true;
        Assert.Equal("+intro introS -intro +turn turnR", t.Frame());
    }

    [Fact]
    public void A_task_that_disables_and_enables_its_tree_ends_and_the_next_frame_starts_from_the_root()
    {
        using var t = new TreeFixture();
        // Limits the switch to the first tick; otherwise the second frame would end the task again
        // instead of leaving it running.
        var toggle = true;
        var rematch = new ScriptedTask(t, "rematch", "R")
        {
            OnEachTick = () =>
            {
                if (!toggle) return;
                toggle = false;
                t.Tree.Enabled = false;
                t.Tree.Enabled = true;
            },
        };
        t.Tree.Root = Tree.Sequence(s => s.Do(t.Act("intro", "S")).Do(rematch).Do(t.Act("never", "S")));
        // The task answered running yet is ended, and the restart waits for the next frame
        // although the tree is already enabled.
        Assert.Equal("+intro introS -intro +rematch rematchR -rematch", t.Frame());
        Assert.Equal("+intro introS -intro +rematch rematchR", t.Frame());
    }

    [Fact]
    public void A_task_that_disables_its_tree_ends_and_nothing_after_it_starts()
    {
        using var t = new TreeFixture();
        // The script answers success, which would normally move the sequence on to the next child;
        // disabling has to win over that.
        var leave = new ScriptedTask(t, "leave", "S") { OnEachTick = () => t.Tree.Enabled = false };
        t.Tree.Root = Tree.Sequence(s => s.Do(leave).Do(t.Act("never", "S")));
        Assert.Equal("+leave leaveS -leave", t.Frame());
        Assert.Equal("", t.Frame());
    }

    [Fact]
    public void A_finished_tree_stays_quiet_until_enabled_again()
    {
        using var t = new TreeFixture();
        t.Tree.Root = Tree.Sequence(s => s.Do(t.Act("win", "S")));
        Assert.Equal("+win winS -win", t.Frame());
        Assert.Equal("", t.Frame());
        Assert.Equal(BehaviourStatus.Success, t.Tree.Status);

        t.Tree.Enabled = false;
        t.Tree.Enabled = true;
        // Enabling already resets the status, before a frame has run.
        Assert.Equal(BehaviourStatus.Running, t.Tree.Status);
        Assert.Equal("+win winS -win", t.Frame());
    }

    [Fact]
    public void A_node_stands_in_one_place_of_one_tree()
    {
        using var t = new TreeFixture();
        var shared = t.Act("shared", "S");
        // Building the nested tree is allowed; the duplicate is refused when it becomes a root.
        // That refusal must leave the node free, as the next root uses it.
        var twice = Tree.Sequence(s => s.Do(shared).Selector(c => c.Do(shared)));
        Assert.Throws<InvalidOperationException>(() => t.Tree.Root = twice);

        t.Tree.Root = Tree.Sequence(s => s.Do(shared));
        var other = t.World.CreateObject("Other").AddComponent<BehaviourTree>();
        Assert.Throws<InvalidOperationException>(() => other.Root = Tree.Sequence(s => s.Do(shared)));

        // A copy of the object would share the nodes and their state with the original: the world reports it.
        var copy = Assert.Throws<AggregateException>(() => t.World.Instantiate(t.Tree.SceneObject));
        Assert.IsType<InvalidOperationException>(copy.InnerException);
    }
}
