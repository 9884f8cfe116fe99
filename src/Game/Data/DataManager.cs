/*
 * Holds the tables that other game code looks up by item type, skin or position, and fetches
 * single records from them. Lookups throw when a record is absent, so they lean on Validate having
 * found the tables complete.
 */
using System.Text.Json.Serialization;

namespace PetDash.Game.Data;
/// <summary>The game's content tables: item icons, enemy trainers, skins, levels, gate pets, prices and starter eggs.</summary>
public sealed class DataManager : ConfigAsset<DataManager>
{
    public ItemData[] items = Array.Empty<ItemData>();

    /// <summary>
    /// Filled by GetItemData from items, one type at a time on first request, and kept out of the
    /// JSON because it only repeats that array.
    /// </summary>
    [JsonIgnore]
    public Dictionary<ItemType, ItemData> itemDic = new();

    public EnemyData[] enemyDataList = Array.Empty<EnemyData>();
    public PlayerData[] playerDataList = Array.Empty<PlayerData>();
    public string[] levelList = Array.Empty<string>();
    public string[] gatePets = Array.Empty<string>();
    public int UnlockBattleLandCoin = 500;
    public int UnlockCatchPetLandCoin = 500;
    public int UnlockTraderShopCoin = 500;
    public int UnlockChangeShopCoin = 500;
    public int UnlockPetHouseCoin = 500;
    public int WatchVideoRewardCoinAmount = 100;
    public List<PlayerSkin> progressRewardSkins = new();

    /// <summary>The pets offered in the three eggs of a first start.</summary>
    public List<string> starterPets = new();

    protected internal override bool IsContent => true;

    public ItemData GetItemData(ItemType type)
    {
        // The scan runs once per type; later calls use the stored record, so replacing an entry of
        // items afterwards does not change the answer.
        if (!itemDic.ContainsKey(type))
            foreach (var item in items)
                if (item.Type == type) itemDic.Add(type, item);
        return itemDic[type];
    }

    public PlayerData GetPlayerData(PlayerSkin skin)
    {
        foreach (var p in playerDataList)
            if (p.SkinId == skin) return p;
        throw new KeyNotFoundException("Player Data not found");
    }

    /// <summary>
    /// Trainer teams and starter eggs name pets, so the pet table is needed to check this one.
    /// </summary>
    protected internal override IReadOnlyList<string> Validate() => ContentValidator.ValidateDataManager(this, PetDataManager.Instance);
}
