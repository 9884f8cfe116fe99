namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>One amount of a row of items: the item's icon and a number.</summary>
public sealed class UIBlockItem : Component
{
    public ItemType type;
    public UiImage image = null!;
    public UiText numberText = null!;

    public ItemType Type => type;

    protected override void OnCreate() => image.Sprite = DataManager.Instance.GetItemData(type).Icon;

    public void SetNumber(int number) => numberText.Text = CountText.Of(number);
}
