/*
 * Checks that Saturating.Add clamps at the int limits in both directions, and that ItemBlock
 * counts and their total do the same.
 */
namespace PetDash.Game.Tests.Data;

using PetDash.Game.Data;

public class SaturatingTests
{
    [Theory]
    [InlineData(5, 3, 8)]
    [InlineData(5, -7, -2)]
    [InlineData(2_147_483_600, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    public void Adding_stops_at_the_limits_instead_of_wrapping(int value, int amount, int sum) =>
        Assert.Equal(sum, Saturating.Add(value, amount));

    [Fact]
    public void Item_counts_and_their_sum_stop_at_the_largest_value()
    {
        // The first count is one below the limit, so adding 5 would wrap to a negative number
        // without the clamp.
        var block = ItemBlock.Create(int.MaxValue - 1, int.MaxValue, 7);

        block.AddItem(ItemType.Candy, 5);

        Assert.Equal(new[] { int.MaxValue, int.MaxValue, 7 }, block.numbers);
        Assert.Equal(int.MaxValue, block.Count());
    }
}
