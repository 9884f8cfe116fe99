/*
 * Checks how a row of item counters reflects an ItemBlock. The row is built by hand with a
 * UIBlockItem for each of three kinds, placed as children of the UIBlockDisplay object. A single
 * Display call must then hide the kind whose count is zero, and give the others their number and
 * the icon from DataManager.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.UI;

public class UIBlockDisplayTests
{
    [Fact]
    public void A_kind_with_none_hides_and_the_others_show_their_numbers()
    {
        using var world = new TestWorldBuilder().Build();
        UIBlockDisplay display = null!;
        var items = new Dictionary<ItemType, UIBlockItem>();
        world.Build(() =>
        {
            var row = world.CreateObject("Row");
            display = row.AddComponent<UIBlockDisplay>();
            foreach (var type in new[] { ItemType.Candy, ItemType.Mushroom, ItemType.Egg })
            {
                var o = world.CreateObject(type.ToString(), row.Transform);
                var item = o.AddComponent<UIBlockItem>();
                item.type = type;
                item.image = o.AddComponent<UiImage>();
                item.numberText = o.AddComponent<UiText>();
                items[type] = item;
            }
        });
        // The arguments are candy, mushroom and egg in that order, so 4, 0, 2 leaves mushroom as
        // the hidden one.
        display.Display(ItemBlock.Create(4, 0, 2));
        Assert.True(items[ItemType.Candy].SceneObject.ActiveSelf);
        Assert.Equal("4", items[ItemType.Candy].numberText.Text);
        Assert.False(items[ItemType.Mushroom].SceneObject.ActiveSelf);
        Assert.Equal("2", items[ItemType.Egg].numberText.Text);
        Assert.Equal(DataManager.Instance.GetItemData(ItemType.Egg).Icon, items[ItemType.Egg].image.Sprite);
    }
}
