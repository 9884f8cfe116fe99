/*
 * Checks the level strip, which shows levels in blocks of five, against the expected first number,
 * arrow slot and count of passed slots. Level 7, for instance, shows 6 to 10 with the arrow on
 * slot 1 and slots 0 and 1 drawn as passed.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.UI;

public class UILevelProgressTests
{
    [Theory]
    [InlineData(1, 1, 0, 1)]
    [InlineData(5, 1, 4, 5)]
    [InlineData(6, 6, 0, 1)]
    [InlineData(7, 6, 1, 2)]
    public void The_strip_shows_the_block_of_five_with_the_arrow_on_the_current_level(int level, int first, int current, int passed)
    {
        using var hud = new HudWorld();
        var strip = hud.Ui.UILevelProgress;
        strip.SceneObject.SetActive(true);
        strip.Init(level);
        var reward = UILevelProgress.GetSkin(level);
        Assert.Same(reward, strip.CurrentPlayerData);
        for (var j = 0; j < UILevelProgress.ItemNumberCount; j++)
        {
            var item = strip.levelProgressItems[j];
            // Only the middle slot can hold a gift, and only when GetSkin finds a reward for the
            // level.
            var gift = j == 2 && reward != null;
            Assert.Equal(gift, item.giftBoxImage.SceneObject.ActiveSelf);
            Assert.Equal(!gift, item.levelText.SceneObject.ActiveSelf);
            // The number is set even where the gift hides it.
            Assert.Equal((first + j).ToString(System.Globalization.CultureInfo.InvariantCulture), item.levelText.Text);
            Assert.Equal(j == current, item.arrow.SceneObject.ActiveSelf);
            Assert.Equal(j < passed ? item.bg_pass : item.bg_next, item.bgImage.Sprite);
            if (item.passLine != null) Assert.Equal(j < passed, item.passLine.ActiveSelf);
            if (gift) Assert.Equal(reward!.Avatar, item.giftBoxImage.Sprite);
        }
    }
}
