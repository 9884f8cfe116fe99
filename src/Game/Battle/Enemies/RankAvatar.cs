namespace PetDash.Game.Battle.Enemies;

using PetDash.Game.Data;
using PetDash.Game.Models;

/// <summary>
/// What a ladder portrait shows for a portrait name: a trainer's <c>VsIcon</c> is that trainer's figure and name,
/// a skin's <c>VsIcon</c> is the player in that skin.
/// </summary>
public static class RankAvatar
{
    public const string PlayerCaption = "YOU";

    /// <summary>The figure's model path and the rung's caption; an unknown name gives no figure and no caption.</summary>
    public static (string? ModelPath, string Caption) Resolve(string? avatar)
    {
        if (string.IsNullOrEmpty(avatar)) return (null, "");
        var data = DataManager.Instance;
        foreach (var e in data.enemyDataList)
            if (e.VsIcon == avatar) return (ModelCatalog.TrainerPath((int)e.ModelID), e.Name);
        foreach (var p in data.playerDataList)
            if (p.VsIcon == avatar) return (ModelCatalog.SkinPath((int)p.SkinId), PlayerCaption);
        return (null, "");
    }
}
