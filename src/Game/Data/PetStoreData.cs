namespace PetDash.Game.Data;
/// <summary>One owned pet: its data name, its level (1 to 15) and the items still needed for the next level.</summary>
public sealed class PetStoreData
{
    /// <summary>The pet house stops here; the forms and their stats go no further.</summary>
    public const int MaxLevel = 15;

    public string? Name;
    public int Level = 1;
    public ItemBlock? Block;
}
