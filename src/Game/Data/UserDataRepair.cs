namespace PetDash.Game.Data;
/// <summary>
/// Puts a read record into the shape play relies on: blocks in the standard layout, owned pets known to the
/// catalogue, at levels 1 to 15 and owned once, and the indices in range. A record the game wrote itself comes
/// through unchanged; each change made is described in one short note.
/// </summary>
public static class UserDataRepair
{
    private static readonly ItemType[] standardLayout = { ItemType.Candy, ItemType.Mushroom, ItemType.Egg };

    /// <summary>Repairs <paramref name="data"/> in place; the notes say what changed, empty when nothing did.</summary>
    public static List<string> Repair(UserData data, Func<string, bool> isCatalogued)
    {
        var notes = new List<string>();
        data.CurrentBlock = RepairBlock(data.CurrentBlock, nameof(UserData.CurrentBlock), notes);
        data.ShopCollectBlock = RepairBlock(data.ShopCollectBlock, nameof(UserData.ShopCollectBlock), notes);
        data.ShopChangeCollectBlock = RepairBlock(data.ShopChangeCollectBlock, nameof(UserData.ShopChangeCollectBlock), notes);
        if (data.collectedPets != null) RepairPets(data, data.collectedPets, isCatalogued, notes);
        if (data.EnemyIndex < 0)
        {
            // It counts the trainers beaten, so it has no place below the first.
            notes.Add($"{nameof(UserData.EnemyIndex)} {data.EnemyIndex} became 0");
            data.EnemyIndex = 0;
        }
        return notes;
    }

    private static void RepairPets(UserData data, List<PetStoreData> pets, Func<string, bool> isCatalogued, List<string> notes)
    {
        // The active pet is the one the index picks today; it stays active through the changes below.
        var active = pets.Count > 0 ? pets[Wrap(data.CurrentPetIndex, pets.Count)] : null;
        var kept = new List<PetStoreData>(pets.Count);
        foreach (var pet in pets)
        {
            if (pet.Name == null || !isCatalogued(pet.Name))
            {
                notes.Add(pet.Name == null ? "a pet without a name was dropped" : $"pet \"{pet.Name}\" is not in the pet catalogue and was dropped");
                continue;
            }
            RepairPet(pet, notes);
            var twin = kept.Find(p => p.Name == pet.Name);
            if (twin == null)
            {
                kept.Add(pet);
                continue;
            }
            var better = IsFurther(pet, twin) ? pet : twin;
            notes.Add($"pet \"{pet.Name}\" was owned twice; kept the one at level {better.Level} with {Needed(better)} items to go");
            if (active == pet || active == twin) active = better;
            kept[kept.IndexOf(twin)] = better;
        }
        pets.Clear();
        pets.AddRange(kept);
        var index = active == null ? -1 : pets.IndexOf(active);
        if (index < 0) index = 0;
        if (index == data.CurrentPetIndex) return;
        notes.Add($"{nameof(UserData.CurrentPetIndex)} {data.CurrentPetIndex} became {index}");
        data.CurrentPetIndex = index;
    }

    private static void RepairPet(PetStoreData pet, List<string> notes)
    {
        var level = Math.Clamp(pet.Level, 1, PetStoreData.MaxLevel);
        if (level != pet.Level) notes.Add($"pet \"{pet.Name}\" level {pet.Level} became {level}");
        pet.Level = level;
        pet.Block = RepairBlock(pet.Block, $"pet \"{pet.Name}\" {nameof(PetStoreData.Block)}", notes);
    }

    /// <summary>The higher level wins; at the same level, the one with fewer items still to pay.</summary>
    private static bool IsFurther(PetStoreData a, PetStoreData b) =>
        a.Level != b.Level ? a.Level > b.Level : Needed(a) < Needed(b);

    private static long Needed(PetStoreData pet)
    {
        long sum = 0;
        if (pet.Block != null) foreach (var n in pet.Block.numbers) sum += n;
        return sum;
    }

    private static ItemBlock? RepairBlock(ItemBlock? block, string name, List<string> notes)
    {
        if (block == null || IsStandard(block)) return block;
        var repaired = ItemBlock.Create(CountOf(block, ItemType.Candy), CountOf(block, ItemType.Mushroom), CountOf(block, ItemType.Egg));
        notes.Add($"{name} {Describe(block)} became {Describe(repaired)}");
        return repaired;
    }

    private static bool IsStandard(ItemBlock block) =>
        block.items.AsSpan().SequenceEqual(standardLayout) && block.numbers.Length == standardLayout.Length && Array.TrueForAll(block.numbers, n => n >= 0);

    /// <summary>The count the game would read for the type, as it pairs types and counts; missing or negative is 0.</summary>
    private static int CountOf(ItemBlock block, ItemType type)
    {
        var i = Array.IndexOf(block.items, type);
        return i >= 0 && i < block.numbers.Length ? Math.Max(0, block.numbers[i]) : 0;
    }

    private static string Describe(ItemBlock block) =>
        $"(items [{List(block.items.Select(t => (int)t))}], counts [{List(block.numbers)}])";

    // A hand edit can make an array of any length; the note stays short.
    private static string List(IEnumerable<int> values)
    {
        const int shown = 6;
        var list = values.ToList();
        return string.Join(",", list.Take(shown)) + (list.Count > shown ? ",..." : "");
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
