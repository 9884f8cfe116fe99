namespace PetDash.Game.Data;
/// <summary>The icon (a sprite name) of an item type.</summary>
public sealed class ItemData
{
    public ItemType Type;
    public string? Icon;
}
