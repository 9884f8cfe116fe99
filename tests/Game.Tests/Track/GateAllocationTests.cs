namespace PetDash.Game.Tests.Track;

using PetDash.Game.Track;

public class GateAllocationTests
{
    // The first gate fills the pools and caches with a burst as big as any (nine items, or up to nine coins);
    // the second is shot open, dies and bursts on what is there.
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_gate_shot_open_and_bursting_after_the_first_allocates_nothing(int seed)
    {
        using var run = new RunWorld("""
            {"kind":"gate","at":25,"block":[5,2,2]},{"kind":"gate","at":60,"block":[5,2,2]}
            """, seed);
        var gates = run.FindAll<Gate>();
        Assert.True(run.StepUntil(() => gates[0].isDead, 10));
        run.World.StepSeconds(3);

        Func<bool> secondOpened = () => gates[1].isDead;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var opened = run.StepUntil(secondOpened, 10);
        run.World.StepSeconds(3);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(opened);
        Assert.Equal(0, bytes);
    }
}
