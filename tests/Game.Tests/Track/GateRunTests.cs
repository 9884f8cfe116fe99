/*
 * Runs the player at gates built from level text and follows their health from the first display
 * to the reward in the profile. The first test only looks at fresh gates; the second lets the run
 * shoot one open and then checks the hits, the end of the shooting and the burst.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Game.Track;
using PetDash.Game.Track.Factories;

public class GateRunTests
{
    [Fact]
    public void New_gates_show_five_to_eight_health()
    {
        var gates = string.Join(",", Enumerable.Range(0, 12).Select(i => $$"""{"kind":"gate","at":{{60 + i * 10}},"block":[1,0,0]}"""));
        using var run = new RunWorld(gates, run: false);
        run.World.StepFrames(1);
        var shown = run.FindAll<Gate>().ConvertAll(g => (g.health, g.healthText.Text));
        Assert.All(shown, s => Assert.InRange(s.health, 5, 8));
        Assert.All(shown, s => Assert.Equal(s.health.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Text));
        // More than one value among the twelve shows that health is drawn per gate, not shared.
        Assert.True(shown.Select(s => s.health).Distinct().Count() > 1);
    }

    // Seed 2 bursts the items, seeds 1 and 3 coins.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_gate_opens_after_exactly_its_health_in_hits_stops_the_shooting_and_bursts_into_the_profile(int seed)
    {
        using var run = new RunWorld("""{"kind":"gate","at":25,"block":[2,1,1]}""", seed);
        var gate = run.Find<Gate>();
        // Read before any shot, since the gate counts this field down to 0.
        var health = gate.health;
        var hits = 0;
        gate.gateHit.OnHit += () => hits++;

        Assert.True(run.StepUntil(() => gate.isDead, 5));
        Assert.Equal(health, hits);
        Assert.Equal("0", gate.healthText.Text);
        // Still inside the shooting zone, yet no longer shooting.
        Assert.InRange(run.Distance, 25 - GateFactory.ShootLength, 25);
        Assert.Equal(float.PositiveInfinity, run.Player.lastShootTime);
        // A bullet still in flight may land on the open gate; it counts for nothing, and no new shot is fired.
        run.World.StepSeconds(0.5f);
        // The late hit must not take the health below 0.
        Assert.Equal(0, gate.health);
        Assert.Equal(float.PositiveInfinity, run.Player.lastShootTime);

        run.World.StepSeconds(4);
        var coins = run.Saved.CoinAmount;
        var items = run.Saved.CurrentBlock!.numbers;
        // A burst gives either items or coins, never both: with no coins the whole block of 2, 1,
        // 1 must have arrived, otherwise 5 to 9 coins and no items.
        if (coins == 0) Assert.Equal(new[] { 2, 1, 1 }, items);
        else
        {
            Assert.InRange(coins, 5, 9);
            Assert.Equal(new[] { 0, 0, 0 }, items);
        }
    }
}
