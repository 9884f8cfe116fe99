using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>The start screen's five-level strip, with a reward skin in the middle of each block of five.</summary>
public sealed class UILevelProgress : Component
{
    public const int ItemNumberCount = 5;
    public LevelProgressItem[] levelProgressItems = Array.Empty<LevelProgressItem>();
    public PlayerData? CurrentPlayerData;
    private const float Step = 150;

    /// <summary>The strip under the level title: a track, the gold lines of passed levels and one cell per level.</summary>
    public static UILevelProgress Build(SceneObject parent)
    {
        var strip = Rect(parent, "UILevelProgress", Top, new Vector2(ItemNumberCount * Step, 170), new Vector2(0, -345));
        var progress = strip.AddComponent<UILevelProgress>();
        var line = Rect(strip.SceneObject, "Track", Centre, new Vector2((ItemNumberCount - 1) * Step, 20), new Vector2(0, -12));
        Panel(line, Dim, 10).Shadow = false;
        // A cell's pass line leads into it from the cell before, so the first has none.
        var passLines = new SceneObject?[ItemNumberCount];
        for (var j = 1; j < passLines.Length; j++)
        {
            var pass = Rect(strip.SceneObject, "Pass Line " + j, Centre, new Vector2(Step, 20), new Vector2((j - 2.5f) * Step, -12));
            Panel(pass, Gold, 10).Shadow = false;
            passLines[j] = pass.SceneObject;
        }
        progress.levelProgressItems = new LevelProgressItem[ItemNumberCount];
        for (var j = 0; j < ItemNumberCount; j++)
            progress.levelProgressItems[j] = LevelProgressItem.Build(strip.SceneObject, j, new Vector2((j - 2) * Step, -12), passLines[j]);
        return progress;
    }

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
