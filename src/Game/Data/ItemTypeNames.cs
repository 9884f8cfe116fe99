namespace PetDash.Game.Data;
/// <summary>Item kinds' names (their pool template names), made once: an enum's ToString allocates on each call.</summary>
public static class ItemTypeNames
{
    private static readonly string[] names = Enum.GetValues<ItemType>().Select(t => t.ToString()).ToArray();

    public static string Of(ItemType type)
    {
        var i = (int)type;
        // The kinds are numbered from 0 in order; anything else is named the slow way.
        return i >= 0 && i < names.Length ? names[i] : type.ToString();
    }
}
