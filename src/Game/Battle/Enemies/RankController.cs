namespace PetDash.Game.Battle.Enemies;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>
/// The rank ladder at the arena entrance: rungs bottom to top, beaten trainers crossed out below the player, the
/// next opponent above with the duel marker, the trainers after it higher up.
/// </summary>
public sealed class RankController : Component
{
    public List<RankColumn> rankColumns = new();
    public RankColumn? PlayerRankColumn { get; private set; }
    public RankColumn? DuelRankColumn { get; private set; }

    public void LoadRanks(EnemyData[] enemies, int playerRankIndex)
    {
        var e = 0;
        var duelRung = -1;
        var playerAvatar = DataHelper.GetCurrentPlayerData().VsIcon;
        for (var i = 0; i < rankColumns.Count; i++)
        {
            var column = rankColumns[i];
            var isPlayer = i == playerRankIndex;
            string? avatar;
            if (isPlayer)
            {
                avatar = playerAvatar;
                PlayerRankColumn = column;
                if (i < rankColumns.Count - 1) duelRung = i + 1;
            }
            else
            {
                avatar = enemies[e].VsIcon;
                e = (e + 1) % enemies.Length;
            }
            var isDuel = i == duelRung;
            if (isDuel) DuelRankColumn = column;
            column.SetAvatarer(avatar, isPlayer, isDuel, i < playerRankIndex);
        }
    }

    /// <summary>Swaps two rungs in the list; the caller moves their nodes.</summary>
    public void SwithColumn(RankColumn a, RankColumn b)
    {
        var i = rankColumns.IndexOf(a);
        var j = rankColumns.IndexOf(b);
        if (i < 0 || j < 0) return;
        (rankColumns[i], rankColumns[j]) = (rankColumns[j], rankColumns[i]);
    }
}
