/*
 * Checks the four coefficients that SpringUtils computes for one step of a damped spring, and the
 * step that applies them. Reference solves the same equation numerically, without using
 * SpringUtils, while Coefficients runs the code under test and Values lays out its fields so that
 * both can be compared by index. The cases cover each damping regime, the limits where input
 * counts as zero or critical, and the reset.
 */
namespace PetDash.Game.Tests.Springs;

using PetDash.Game.Springs;

public class SpringUtilsTests
{
    /// <summary>The step of x'' = -ω²x - 2ζωx' over dt, integrated finely in double precision.</summary>
    private static (double posPos, double posVel, double velPos, double velVel) Reference(double omega, double zeta, double dt)
    {
        (double x, double v) Run(double x, double v)
        {
            // At this count the longest case, 1 s, has steps of 0.00005 s, which keeps the
            // integration error far below the tolerance of the comparison.
            const int steps = 20000;
            var h = dt / steps;
            (double, double) F(double px, double pv) => (pv, -omega * omega * px - 2 * zeta * omega * pv);
            for (var i = 0; i < steps; i++)
            {
                // One classical fourth-order Runge-Kutta step: four slopes at the start, twice the
                // middle and the end, weighted 1, 2, 2, 1.
                var (k1x, k1v) = F(x, v);
                var (k2x, k2v) = F(x + h / 2 * k1x, v + h / 2 * k1v);
                var (k3x, k3v) = F(x + h / 2 * k2x, v + h / 2 * k2v);
                var (k4x, k4v) = F(x + h * k3x, v + h * k3v);
                x += h / 6 * (k1x + 2 * k2x + 2 * k3x + k4x);
                v += h / 6 * (k1v + 2 * k2v + 2 * k3v + k4v);
            }
            return (x, v);
        }
        // The equation is linear, so two runs give the whole step: a start of (1, 0) yields the
        // factors of the old position and (0, 1) those of the old velocity.
        var fromPos = Run(1, 0);
        var fromVel = Run(0, 1);
        return (fromPos.x, fromVel.x, fromPos.v, fromVel.v);
    }

    /// <summary>
    /// The calculation fills the object passed to it. Mind the argument order: dt comes first here
    /// but last in Reference.
    /// </summary>
    private static tDampedSpringMotionParams Coefficients(float dt, float omega, float zeta)
    {
        var p = new tDampedSpringMotionParams();
        SpringUtils.CalcDampedSpringMotionParams(p, dt, omega, zeta);
        return p;
    }

    private static float[] Values(tDampedSpringMotionParams p) => new[] { p.m_posPosCoef, p.m_posVelCoef, p.m_velPosCoef, p.m_velVelCoef };

    [Theory]
    [InlineData(5, 0.5, 1 / 60.0)]   // under-damped
    [InlineData(5, 0.5, 0.5)]
    [InlineData(8, 0, 0.1)]          // undamped
    [InlineData(5, 3, 1 / 60.0)]     // over-damped
    [InlineData(5, 2, 1.0)]
    [InlineData(12, 1, 1 / 60.0)]    // critical
    [InlineData(3, 1, 0.4)]
    public void The_coefficients_are_the_exact_step_of_a_damped_oscillator(double omega, double zeta, double dt)
    {
        var p = Coefficients((float)dt, (float)omega, (float)zeta);
        var r = Reference(omega, zeta, dt);

        // Same order as Values. The tolerance is 2e-5 up to a size of 1 and relative above it: for
        // omega 12 at critical damping, velPos is about -1.96 and may be off by about 3.9e-5.
        var expected = new[] { r.posPos, r.posVel, r.velPos, r.velVel };
        var actual = Values(p);
        for (var i = 0; i < 4; i++) Assert.True(Math.Abs(expected[i] - actual[i]) < 2e-5 * Math.Max(1, Math.Abs(expected[i])), $"coefficient {i}: {actual[i]} vs {expected[i]}");
    }

    /// <summary>
    /// Both values are 0.00005 from 1. Exact equality holds because zeta is then treated as 1; the
    /// general solutions divide by a term that shrinks to zero there.
    /// </summary>
    [Theory]
    [InlineData(1.00005f)]
    [InlineData(0.99995f)]
    public void Damping_within_a_ten_thousandth_of_one_uses_the_critical_form(float zeta) =>
        Assert.Equal(Values(Coefficients(1 / 60f, 5, 1)), Values(Coefficients(1 / 60f, 5, zeta)));

    /// <summary>
    /// The coefficients 1, 0, 0, 1 are the identity step, so even a rest point of 10 pulls nothing:
    /// (3 - 10) * 1 + 10 is 3 again. A frequency of 0.00005 already counts as none.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(-3, 0.5)]
    [InlineData(0.00005, 2)]
    public void Without_frequency_the_step_leaves_everything_as_it_was(float omega, float zeta)
    {
        var p = Coefficients(1 / 60f, omega, zeta);
        Assert.Equal(new[] { 1f, 0f, 0f, 1f }, Values(p));
        float pos = 3, vel = -2;
        SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, 10, p);
        Assert.Equal((3f, -2f), (pos, vel));
    }

    /// <summary>
    /// A negative ratio would feed energy into the motion and make it grow, so it is raised to 0.
    /// </summary>
    [Fact]
    public void Negative_damping_counts_as_none() =>
        Assert.Equal(Values(Coefficients(1 / 60f, 5, 0)), Values(Coefficients(1 / 60f, 5, -1)));

    [Fact]
    public void A_step_moves_relative_to_the_rest_point_and_both_families_agree()
    {
        var kit = Coefficients(0.05f, 7, 0.3f);
        var game = new PetDash.Game.Springs.tDampedSpringMotionParams();
        PetDash.Game.Springs.SpringUtils.CalcDampedSpringMotionParams(game, 0.05f, 7, 0.3f);
        Assert.Equal(Values(kit), Values(game));

        // The coefficients act on the offset from the rest point: 12 is 2 away from 10, so the new
        // position is 2 * posPos + 1 * posVel, with the 10 added back.
        float pos = 12, vel = 1;
        SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, 10, kit);
        float gamePos = 12, gameVel = 1;
        PetDash.Game.Springs.SpringUtils.UpdateDampedSpringMotion(ref gamePos, ref gameVel, 10, game);

        Assert.Equal(2 * kit.m_posPosCoef + kit.m_posVelCoef + 10, pos, 5);
        Assert.Equal(2 * kit.m_velPosCoef + kit.m_velVelCoef, vel, 5);
        Assert.Equal((pos, vel), (gamePos, gameVel));
    }

    /// <summary>
    /// Cleared means four zeros, not the identity: a step taken with them would drop the spring
    /// onto its rest point with no velocity.
    /// </summary>
    [Fact]
    public void Reset_clears_every_coefficient()
    {
        var p = Coefficients(0.1f, 5, 0.5f);
        p.Reset();
        Assert.Equal(new float[4], Values(p));
    }
}
