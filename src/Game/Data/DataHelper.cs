namespace PetDash.Game.Data;
/// <summary>Shortcuts to the design record of the current skin and the current enemy trainer.</summary>
public static class DataHelper
{
    public static PlayerData GetCurrentPlayerData()
    {
        var skin = Profile.Instance.CurrentSkin;
        foreach (var p in DataManager.Instance.playerDataList)
            if (p.SkinId == skin) return p;
        throw new KeyNotFoundException("Current Player data not found");
    }

    /// <summary>The trainer at the saved ladder index, wrapping past either end of the ladder.</summary>
    public static EnemyData GetCurrentEnemyData()
    {
        var enemies = DataManager.Instance.enemyDataList;
        var n = enemies.Length;
        return enemies[((Profile.Instance.UserData.EnemyIndex % n) + n) % n];
    }
}
