/*
 * Checks how the carried-item counters shorten large counts, by putting a block of items in the
 * profile and asking the display to redraw.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.UI;

public class ItemStackDisplayTests
{
    /// <summary>
    /// Counts are cut down, not rounded: 9999 is still written in full, 999999 becomes 999K and not
    /// 1000K, and int.MaxValue, 2147483647, becomes 2B.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(999_999_999, "999M")]
    [InlineData(int.MaxValue, "2B")]
    public void Carried_counts_show_in_at_most_four_characters_and_never_more_than_carried(int count, string shown)
    {
        using var hud = new HudWorld();
        Profile.Instance.UserData.CurrentBlock = ItemBlock.Create(count, 0, count);
        var display = hud.Ui.ItemStackDisplay;
        hud.World.StepFrames(1);
        display.DisplayPlayerItem();

        Assert.Equal(shown, display.uiItemDic[ItemType.Candy].text.Text);
        Assert.Equal("0", display.uiItemDic[ItemType.Mushroom].text.Text);
        Assert.Equal(shown, display.uiItemDic[ItemType.Egg].text.Text);
    }
}
