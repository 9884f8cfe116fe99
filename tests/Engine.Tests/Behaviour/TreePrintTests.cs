/*
 * Checks the text a BehaviourTree prints of itself, where ">" marks each node on the running
 * branch and indentation shows depth.
 */
namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

public class TreePrintTests
{
    [Fact]
    public void The_printout_marks_the_running_branch()
    {
        using var t = new TreeFixture();
        t.Tree.Root = Tree.Sequence("Battle", s => s
            .Do(t.Act("Intro", "S"))
            .Repeat(3, r => r.Sequence("Turn", u => u
                .If(t.Ask("Alive", "S"))
                .Do(t.Act("Pick", "R"))
                .Wait(1.5f)))
            .Do(t.Act("Win", "S")));
        // Pick answers running for good, so the first turn never completes and the repeat still
        // reads 0/3.
        t.World.StepFrames(2);

        Assert.Equal(
            """
            > Sequence: Battle
                Intro
              > Repeat 0/3
                > Sequence: Turn
                    ? Alive
                  > Pick
                    Wait 1.5 s
                Win

            """, t.Tree.Print());
    }
}
