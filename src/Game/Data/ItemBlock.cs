namespace PetDash.Game.Data;
/// <summary>
/// Item counts by type. Blocks with content use the standard layout Candy, Mushroom, Egg, and every walk over a
/// block follows that order; <see cref="Clone"/> and the cost lookups address counts by position.
/// </summary>
public sealed class ItemBlock
{
    public ItemType[] items = Array.Empty<ItemType>();
    public int[] numbers = Array.Empty<int>();

    public static ItemBlock CreateDefaultBlock() => Create(0, 0, 0);

    /// <summary>A standard block with the given counts.</summary>
    public static ItemBlock Create(int candy, int mushroom, int egg) => new()
    {
        items = new[] { ItemType.Candy, ItemType.Mushroom, ItemType.Egg },
        numbers = new[] { candy, mushroom, egg },
    };

    public void AddItem(ItemType type, int number)
    {
        var i = Array.IndexOf(items, type);
        if (i >= 0) numbers[i] = Saturating.Add(numbers[i], number);
    }

    public bool MinusItem(ItemType type, int number)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] != type || numbers[i] < number) continue;
            numbers[i] -= number;
            return true;
        }
        return false;
    }

    public int GetItemCount(ItemType type)
    {
        var i = Array.IndexOf(items, type);
        return i >= 0 ? numbers[i] : 0;
    }

    public bool ExistItemType(ItemType type)
    {
        for (var i = 0; i < items.Length; i++)
            if (items[i] == type && numbers[i] > 0) return true;
        return false;
    }

    public int Count()
    {
        var sum = 0;
        foreach (var n in numbers) sum = Saturating.Add(sum, n);
        return sum;
    }

    public ItemBlock Clone() => Create(numbers[0], numbers[1], numbers[2]);

    public bool IsEmpty()
    {
        for (var i = 0; i < items.Length; i++)
            if (numbers[i] > 0) return false;
        return true;
    }

    public void Minus(ItemBlock block)
    {
        for (var i = 0; i < items.Length; i++)
            numbers[i] = Math.Max(0, numbers[i] - block.GetItemCount(items[i]));
    }
}
