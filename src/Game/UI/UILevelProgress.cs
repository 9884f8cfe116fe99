using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The start screen's five-level strip, with a reward skin in the middle of each block of five.</summary>
public sealed class UILevelProgress : Component
{
    public const int ItemNumberCount = 5;
    public LevelProgressItem[] levelProgressItems = Array.Empty<LevelProgressItem>();
    public PlayerData? CurrentPlayerData;

    public void Init(int currentLevel)
    {
        CurrentPlayerData = GetSkin(currentLevel);
        var first = currentLevel - (currentLevel - 1) % ItemNumberCount;
        for (var j = 0; j < ItemNumberCount && j < levelProgressItems.Length; j++)
        {
            var level = first + j;
            var gift = j == 2 && CurrentPlayerData != null;
            levelProgressItems[j].SetUp(gift, level, level == currentLevel, level <= currentLevel);
            if (gift) levelProgressItems[j].SetSkin(CurrentPlayerData!.Avatar);
        }
    }

    public static PlayerData? GetSkin(int currentLevel)
    {
        var b = (currentLevel - 1) / ItemNumberCount;
        var skins = DataManager.Instance.progressRewardSkins;
        if (skins == null || b < 0 || b >= skins.Count) return null;
        return DataManager.Instance.GetPlayerData(skins[b]);
    }
}
