/*
 * Checks that a health bar shows a new ratio at once in its text and fill while the trailing bar
 * catches up over the following frames.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Game.Battle;
using PetDash.Game.Tests;

public class HealthBarTests
{
    /// <summary>
    /// The halves pin the rounding to the even number: 4.5 shows 4, 2.5 shows 2, but 3.5 shows 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 9, "4/9")]
    [InlineData(0.25f, 10, "2/10")]
    [InlineData(0.35f, 10, "4/10")]
    [InlineData(0f, 12, "0/12")]
    public void A_new_ratio_shows_at_once_and_the_trailing_bar_settles_on_it(float rate, int max, string text)
    {
        using var world = new TestWorldBuilder().Build();
        HealthBar bar = null!;
        world.Build(() => bar = HealthBar.Build(world.CreateObject("Unit"), System.Numerics.Vector3.UnitY));
        bar.Init(1, max);
        Assert.Equal($"{max}/{max}", bar.healthText.Text);
        world.StepFrames(5);
        Assert.Equal(1f, bar.TrailFillAmount);

        bar.UpdateDisplay(rate);
        Assert.Equal(text, bar.healthText.Text);
        Assert.Equal(rate, bar.FillAmount);
        Assert.Equal(rate * HealthBar.Width, bar.fillImage.LocalScale.X, 0.001f);
        world.StepFrames(1);
        Assert.True(bar.Updating);
        Assert.True(bar.TrailFillAmount > rate);

        world.StepSeconds(1);
        Assert.False(bar.Updating);
        // The trail comes down from above and may stop up to 0.01 short of the rate, but never
        // below it.
        Assert.InRange(bar.TrailFillAmount, rate, rate + 0.01f);
    }
}
