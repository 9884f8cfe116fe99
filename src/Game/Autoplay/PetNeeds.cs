namespace PetDash.Game.Autoplay;

using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>What the active pet still needs for its next level, against what the player carries.</summary>
internal static class PetNeeds
{
    /// <summary>Carrying this many more of a kind than the pet needs is worth swapping.</summary>
    public const int SurplusMargin = 10;

    private static readonly ItemType[] kinds = Enum.GetValues<ItemType>();

    public static int Need(ItemType type)
    {
        var pets = Profile.Instance.UserData.collectedPets;
        if (pets == null || pets.Count == 0) return 0;
        var pet = Profile.Instance.CurrentPetStoreData;
        if (pet.Name == null || pet.Level >= PetStoreData.MaxLevel || !PetDataManager.Contains(pet.Name)) return 0;
        // The pet's block is what it still needs for its next level; a pet never seated has the whole requirement ahead.
        if (pet.Block != null) return pet.Block.GetItemCount(type);
        var data = PetDataManager.GetPetData(pet.Name);
        return type switch
        {
            ItemType.Candy => data.GetUpgradeCandy(pet.Level),
            ItemType.Mushroom => data.GetUpgradeMushroom(pet.Level),
            _ => data.GetUpgradeEgg(pet.Level),
        };
    }

    public static int Carried(ItemType type) => ItemStack.Carried.GetItemCount(type);

    /// <summary>Something carried that the pet still needs.</summary>
    public static bool CanFeed()
    {
        foreach (var t in kinds)
            if (Need(t) > 0 && Carried(t) > 0) return true;
        return false;
    }

    /// <summary>Far more of a kind other than <paramref name="kept"/> than the pet needs.</summary>
    public static bool SurplusOtherThan(ItemType kept)
    {
        foreach (var t in kinds)
            if (t != kept && Carried(t) > Need(t) + 2 * SurplusMargin) return true;
        return false;
    }
}
