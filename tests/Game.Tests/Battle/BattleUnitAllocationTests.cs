/*
 * Holds battle strikes to a rule of zero managed allocation, read from the runtime's byte counter
 * for the test thread. Two pets are sent to one BattleField and Round is played twice on it, so
 * whatever the first pass builds is still there for the second, which alone lies between the two
 * readings.
 */
namespace PetDash.Game.Tests.Battle;

using PetDash.Game.Battle;

public class BattleUnitAllocationTests
{
    // The first round fills the pools and caches (projectile copies, tweens, animation states, effects);
    // the second round of the same strikes builds nothing.
    [Fact]
    public void A_round_of_strikes_after_the_first_allocates_nothing()
    {
        using var field = new BattleField();
        // With 900 health each, both pets should outlive two rounds; the IsDead checks below
        // confirm that no fall cut a strike short.
        field.Send(field.Player, field.Card("Foxy", 4, d => d.HP = 900));
        field.Send(field.Enemy, field.Card("Dragon", 3, d => d.HP = 900));
        field.Player.XDamage = 1.5f;
        Round(field);
        field.World.StepSeconds(4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Round(field);
        // These seconds are inside the measured span, so whatever plays on after the strikes is
        // counted too.
        field.World.StepSeconds(4);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(field.Enemy.IsDead);
        Assert.False(field.Player.IsDead);
        Assert.Equal(0, bytes);
    }

    private static void Round(BattleField field)
    {
        field.RunToEnd(field.Player, field.Player.IE_SpecialAttack(field.Enemy, Team.Player));
        field.RunToEnd(field.Enemy, field.Enemy.IE_NormalAttack(field.Player, Team.Enemy));
        field.RunToEnd(field.Player, field.Player.IE_NormalAttack(field.Enemy, Team.Player));
        field.RunToEnd(field.Enemy, field.Enemy.IE_SpecialAttack(field.Player, Team.Enemy));
    }
}
