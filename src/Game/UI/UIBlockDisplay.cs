/*
 * Shows the amounts of an ItemBlock in a row: creation gathers the child UIBlockItem components
 * once, and Display matches them to the block's entries by item type.
 */
namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>A row of item amounts: each kind the block holds shows its number, or hides at zero.</summary>
public sealed class UIBlockDisplay : Component
{
    public SceneObject? CenterPopup;
    public UIBlockItem[] uiBlockItems = Array.Empty<UIBlockItem>();

    protected override void OnCreate()
    {
        var found = new List<UIBlockItem>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        uiBlockItems = found.ToArray();
    }

    public void Display(ItemBlock block)
    {
        // Stops at the shorter array, so an item without a number is skipped; kinds the block
        // lacks keep their last state.
        for (var i = 0; i < block.items.Length && i < block.numbers.Length; i++)
        {
            var number = block.numbers[i];
            foreach (var item in uiBlockItems)
            {
                if (item.type != block.items[i]) continue;
                item.SetNumber(number);
                item.SceneObject.SetActive(number > 0);
            }
        }
    }
}
