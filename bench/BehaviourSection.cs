namespace PetDash.Bench;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Scene;

/// <summary>
/// 300 behaviour trees shaped like a battle (about 25 nodes each: an intro, a turn loop with questions,
/// waits and a repeat, a closing step) ticking every frame, each task busy for a few frames.
/// </summary>
public sealed class BehaviourSection : IBenchSection
{
    private const int Trees = 300;
    private static readonly BlackboardKey<int> turns = new("turns");

    public string Name => "behaviour";

    public void Run(TextWriter output)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        for (var i = 0; i < Trees; i++)
            world.CreateObject("tree" + i).AddComponent<BehaviourTree>().Root = Battle(i);
        var result = FrameMeter.Measure(world, warmupFrames: 1000, frames: 10000);
        FrameMeter.Print(output, Name, result);
    }

    private static BehaviourNode Battle(int seed) => Tree.Sequence("Battle", s => s
        .Do(new Busy(seed % 3)).Do(new Busy(2)).Do(new Busy(1))
        .RepeatForever(r => r
            .Sequence("Player turn", p => p.Do(new Busy(5)).Wait(0.1f).Do(new Busy(seed % 4)))
            .Selector(c => c
                .Not(new EveryThird())
                .Sequence(n => n.Do(new Busy(2)).Do(new Busy(3))))
            .Sequence("Enemy turn", e => e.Do(new Busy(4)).Repeat(2, w => w.Wait(0.05f)).Do(new Busy(1)))
            .Selector(c => c
                .Invert(i => i.If(new EveryThird()))
                .Sequence(n => n.Do(new Busy(2)).Wait(0.2f)))));

    /// <summary>Runs for a number of ticks and counts a turn.</summary>
    private sealed class Busy(int ticks) : ActionTask
    {
        private int left;

        protected override void OnStart() => left = ticks;

        protected override BehaviourStatus OnTick()
        {
            Blackboard.TryGet(turns, out var count);
            Blackboard.Set(turns, count + 1);
            return left-- > 0 ? BehaviourStatus.Running : BehaviourStatus.Success;
        }
    }

    private sealed class EveryThird : ConditionalTask
    {
        protected override BehaviourStatus OnTick() =>
            Blackboard.Get(turns) % 3 == 0 ? BehaviourStatus.Success : BehaviourStatus.Failure;
    }
}
