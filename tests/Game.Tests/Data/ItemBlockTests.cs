/*
 * Checks the counting rules of ItemBlock, whose items and numbers arrays are matched by position.
 * Most rules are rows of one table: each row runs an operation on a block, then compares both its
 * return value and the counts left behind.
 */
namespace PetDash.Game.Tests.Data;

using PetDash.Game.Data;

public class ItemBlockTests
{
    /// <summary>
    /// Operations that return nothing give null as their result. MinusItem is all or nothing:
    /// taking 5 from 3 returns false and leaves 3. Minus with a block stops at zero instead, so 3,
    /// 2, 1 less 5, 1, 0 leaves 0, 1, 1.
    /// </summary>
    public static TheoryData<string, ItemBlock, Func<ItemBlock, object?>, object?, int[]> Cases => new()
    {
        { "minus more than held fails", ItemBlock.Create(3, 0, 0), b => b.MinusItem(ItemType.Candy, 5), false, new[] { 3, 0, 0 } },
        { "minus all that is held", ItemBlock.Create(3, 0, 0), b => b.MinusItem(ItemType.Candy, 3), true, new[] { 0, 0, 0 } },
        { "minus a block clamps at 0", ItemBlock.Create(3, 2, 1), b => { b.Minus(ItemBlock.Create(5, 1, 0)); return null; }, null, new[] { 0, 1, 1 } },
        { "add a negative number", ItemBlock.Create(3, 0, 0), b => { b.AddItem(ItemType.Candy, -2); return null; }, null, new[] { 1, 0, 0 } },
        { "add a type the block lacks", Partial(), b => { b.AddItem(ItemType.Mushroom, 5); return null; }, null, new[] { 1, 2 } },
        { "count of a type the block lacks", Partial(), b => b.GetItemCount(ItemType.Mushroom), 0, new[] { 1, 2 } },
        { "a type with count 0 does not exist", ItemBlock.Create(0, 2, 0), b => b.ExistItemType(ItemType.Candy), false, new[] { 0, 2, 0 } },
        { "a type with a count exists", ItemBlock.Create(0, 2, 0), b => b.ExistItemType(ItemType.Mushroom), true, new[] { 0, 2, 0 } },
        { "a constructed block is empty", new ItemBlock(), b => b.IsEmpty(), true, Array.Empty<int>() },
        { "one egg is not empty", ItemBlock.Create(0, 0, 1), b => b.IsEmpty(), false, new[] { 0, 0, 1 } },
        { "count sums every kind", ItemBlock.Create(3, 2, 1), b => b.Count(), 6, new[] { 3, 2, 1 } },
        { "a clone is independent", ItemBlock.Create(3, 2, 1), b => { var c = b.Clone(); c.AddItem(ItemType.Candy, 10); return string.Join(",", c.numbers); }, "13,2,1", new[] { 3, 2, 1 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Block_operations_keep_counts_by_the_rules(string because, ItemBlock block, Func<ItemBlock, object?> act, object? result, int[] counts)
    {
        // The operation runs here and may change the block, so the counts can only be compared
        // afterwards.
        Assert.Equal(result, act(block));
        Assert.True(counts.SequenceEqual(block.numbers), because);
    }

    [Fact]
    public void A_default_block_lists_candy_mushroom_egg_with_no_counts()
    {
        var block = ItemBlock.CreateDefaultBlock();
        Assert.Equal(new[] { ItemType.Candy, ItemType.Mushroom, ItemType.Egg }, block.items);
        Assert.Equal(new[] { 0, 0, 0 }, block.numbers);
    }

    /// <summary>
    /// Has no Mushroom entry, which shows that adding a missing type changes nothing and counting
    /// it gives 0.
    /// </summary>
    private static ItemBlock Partial() => new() { items = new[] { ItemType.Candy, ItemType.Egg }, numbers = new[] { 1, 2 } };
}
