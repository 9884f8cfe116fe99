/*
 * Samples Easing.Evaluate directly, with no world or tween around it. The tests go from the
 * general to the particular: both ends of every Ease value, known points on single curves, then
 * the shapes of OutBack and Flash, which only show when sampled finely.
 */
namespace PetDash.Engine.Tests.Tweens;

using PetDash.Engine.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum, so a new ease is covered without being listed here. It has to give
        // exactly 0 and 1 at the ends, as those checks allow no tolerance.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Continuous at the ends: a step just inside stays close.
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.01563f)]
    public void Eases_pass_through_known_midpoints(Ease ease, float t, float expected)
    {
        // The expected values follow from the formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 =
        // 0.125, and OutQuart at 0.5 is 1 - 0.5^4 = 0.9375.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Out_back_overshoots_the_end_and_comes_back()
    {
        var peak = 0f;
        // Steps of 0.01 land close enough to the top to find it, about a tenth above the end
        // value.
        for (var t = 0f; t <= 1f; t += 0.01f) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t));
        Assert.InRange(peak, 1.09f, 1.11f);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 1f)]
    public void Flash_rises_then_dips_back_the_given_number_of_times_and_settles_on_the_end(int dips, float depth)
    {
        // Sample finely and count the dips below the top; every dip is shallower than the one before.
        var minima = new List<float>();
        var prev = 0f;
        var falling = false;
        for (var i = 1; i <= 2000; i++)
        {
            var v = Easing.Evaluate(Ease.Flash, i / 2000f, dips, depth);
            Assert.InRange(v, 0f, 1f);
            // A dip is recorded at the first rise after a fall, when prev holds its lowest sample.
            // Clearing the flag there counts each dip once, and flat stretches change nothing.
            if (v < prev) falling = true;
            else if (falling && v > prev)
            {
                minima.Add(prev);
                falling = false;
            }
            prev = v;
        }
        Assert.Equal(dips, minima.Count);
        // With a depth of 0.5 the dips bottom out at 0.5 and then 0.75; with a depth of 1 they go
        // down to 0 each time.
        for (var k = 0; k < dips; k++) Assert.Equal(1f - MathF.Pow(depth, k + 1), minima[k], 2);
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f, dips, depth));
        // The first arrival at the end is at 1 / (1 + 2 dips) of the time.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f / (1 + 2 * dips), dips, depth), 4);
    }
}
