/*
 * Checks the values tasks share through a tree's Blackboard: steady reads and writes must not
 * allocate, and reading a missing key must fail with the key's name. The private tasks form a
 * small fight in which StartFight writes the first values, TakeTurn counts turns and IsEvenTurn
 * branches on the count. StartFight has to come first, since TakeTurn reads the count before
 * writing it.
 */
namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

public class BlackboardTests
{
    private static readonly BlackboardKey<int> turns = new("turns");
    private static readonly BlackboardKey<float> multiplier = new("multiplier");

    [Fact]
    public void Steady_ticking_through_repeats_waits_and_blackboard_values_allocates_nothing()
    {
        using var t = new TreeFixture();
        t.Tree.Root = Tree.Sequence("Fight", s => s
            .Do(new StartFight())
            .RepeatForever(r => r
                .Do(new TakeTurn())
                .Selector(c => c.Not(new IsEvenTurn()).Wait(0.1f))
                .Repeat(2, w => w.Wait(0.05f))
                .Invert(i => i.If(new IsEvenTurn()))));
        // Lets first-time work, such as starting the nodes and filling the blackboard, happen
        // before allocation is measured.
        t.World.StepFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        t.World.StepFrames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Odd turns wait about 0.1 s and even ones 0.2 s, as the selector adds its wait when Not
        // fails. The 720 frames are 12 s, so 80 turns is the ceiling and frame rounding lowers it.
        Assert.InRange(t.Tree.Blackboard.Get(turns), 40, 80);
        Assert.Equal(1.5f, t.Tree.Blackboard.Get(multiplier));
    }

    [Fact]
    public void A_value_read_before_it_was_written_names_its_key()
    {
        var board = new Blackboard();
        Assert.False(board.TryGet(turns, out _));
        var e = Assert.Throws<KeyNotFoundException>(() => board.Get(turns));
        Assert.Contains("'turns'", e.Message);

        board.Set(turns, 3);
        Assert.True(board.TryGet(turns, out var value));
        Assert.Equal(3, value);
    }

    private sealed class StartFight : ActionTask
    {
        protected override void OnStart()
        {
            Blackboard.Set(turns, 0);
            Blackboard.Set(multiplier, 1f);
        }
    }

    private sealed class TakeTurn : ActionTask
    {
        protected override BehaviourStatus OnTick()
        {
            Blackboard.Set(turns, Blackboard.Get(turns) + 1);
            Blackboard.Set(multiplier, 1.5f);
            return BehaviourStatus.Success;
        }
    }

    private sealed class IsEvenTurn : ConditionalTask
    {
        protected override BehaviourStatus OnTick() =>
            Blackboard.Get(turns) % 2 == 0 ? BehaviourStatus.Success : BehaviourStatus.Failure;
    }
}
