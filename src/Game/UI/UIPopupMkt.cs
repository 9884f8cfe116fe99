using System.Numerics;
using static PetDash.Game.UI.UiParts;
using Zelk;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tutorial;

/// <summary>
/// The marketing panel, for recording the game's videos: in marketing mode it fills the inventory and the
/// coins when first opened and offers a jump to any level; its unlock buttons always work.
/// </summary>
public sealed class UIPopupMkt : Component
{
    /// <summary>What the inventory and the coins are filled to.</summary>
    public const int Plenty = 9999;

    /// <summary>Coins recorded as paid on every building site, above every site's price.</summary>
    public const int PaidForBuildings = 1000;

    private const int Columns = 5;
    private static readonly Vector2 levelCell = new(132, 132);

    public UiText currentLevelText = null!;
    public int MaxLevel = 10;
    public UiRect levelButtonHolder = null!;
    public UiButton unlockAllPetButton = null!;
    public UiButton backButton = null!;
    public UiButton unlockAllTutorial = null!;

    /// <summary>A hidden popup card titled "MARKETING": the level, the level grid and the unlock buttons.</summary>
    public static UIPopupMkt Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIPopupMkt", new Vector2(900, 1220), new Vector2(560, 130), Orange, "MARKETING");
        var popup = screen.AddComponent<UIPopupMkt>();
        var c = card.SceneObject;
        var level = Rect(c, "Current Level", Top, new Vector2(760, 90), new Vector2(0, -140));
        popup.currentLevelText = Text(level, "", 56, outline: 0);
        popup.currentLevelText.Colour = Ink;
        var jump = Rect(c, "Jump Title", Top, new Vector2(760, 70), new Vector2(0, -240));
        Text(jump, "JUMP TO LEVEL", 46, outline: 0).Colour = Ink.WithAlpha(0.6f);
        popup.levelButtonHolder = Rect(c, "Level Buttons", Top, new Vector2(Columns * levelCell.X + (Columns - 1) * 20, 300), new Vector2(0, -320));
        var grid = popup.levelButtonHolder.AddComponent<UiLayoutGroup>();
        grid.Kind = UiLayoutKind.Grid;
        grid.Columns = Columns;
        grid.CellSize = levelCell;
        grid.Spacing = 20;
        popup.unlockAllPetButton = Button(c, "Unlock All Pets Button", Bottom, new Vector2(680, 140), new Vector2(0, 420), Pink, "UNLOCK ALL PETS", 54);
        popup.unlockAllTutorial = Button(c, "Unlock All Tutorial Button", Bottom, new Vector2(680, 140), new Vector2(0, 250), Green, "FINISH TUTORIALS", 54);
        popup.backButton = Button(c, "Back Button", Bottom, new Vector2(360, 120), new Vector2(0, 90), Blue, "BACK", 54);
        screen.SceneObject.SetActive(false);
        return popup;
    }

    protected override void OnCreate()
    {
        var holder = levelButtonHolder.Transform;
        for (var i = holder.ChildCount - 1; i >= 0; i--) Destroy(holder.GetChild(i).SceneObject);
        if (GameSetting.Instance.IsMaketingMode)
        {
            FillInventory();
            for (var level = 1; level <= MaxLevel; level++) AddLevelButton(level);
        }
        unlockAllPetButton.OnClick += UnlockAllPetButton;
        backButton.OnClick += () => SceneObject.SetActive(false);
        unlockAllTutorial.OnClick += UnlockAllTutorial;
    }

    protected override void OnEnable() => currentLevelText.Text = "current level: " + Profile.Instance.Level;

    /// <summary>Loads <paramref name="level"/>'s track, saved as the level at once, and returns to the start screen.</summary>
    public void OnClickLevel(int level)
    {
        Profile.Instance.Level = level;
        var ui = GameplayUI.Instance;
        ui.levelText.Text = "Level " + level;
        currentLevelText.Text = "current level: " + level;
        ui.RestAndLoadLevel(level);
    }

    /// <summary>Every pet of the catalogue is owned; pets already owned are left as they are, never owned twice.</summary>
    [EButton("Unlock all pets")]
    public void UnlockAllPetButton()
    {
        var profile = Profile.Instance;
        foreach (var pet in PetDataManager.Instance.Pets)
            if (!profile.IsOwnerPet(pet.Name)) profile.UnlockPet(pet.Name);
        GameplayUI.Instance.CheckActiveShopButton();
    }

    /// <summary>Every tutorial counts as done and every building site as paid, and the scene shows it.</summary>
    [EButton("Finish tutorials and buildings")]
    public void UnlockAllTutorial()
    {
        foreach (var type in Enum.GetValues<TutorialType>()) TutorialFlags.Set(type, true);
        var u = Profile.Instance.UserData;
        u.ReceiveCoinUnlockBattleLand = PaidForBuildings;
        u.ReceiveCoinUnlockCatchPetLand = PaidForBuildings;
        u.ReceiveCoinUnlockTraderShop = PaidForBuildings;
        u.ReceiveCoinUnlockChangeShop = PaidForBuildings;
        u.ReceiveCoinUnlockPetHouse = PaidForBuildings;
        var game = Gameplay.Instance;
        if (IsLive(game)) game.UnlockManager.ResetAll();
        var ui = GameplayUI.Instance;
        ui.CheckActiveShopButton();
        ui.CheckShowSkinButton();
    }

    private static void FillInventory()
    {
        var profile = Profile.Instance;
        var carried = profile.UserData.CurrentBlock ??= ItemBlock.CreateDefaultBlock();
        for (var i = 0; i < 3; i++) carried.numbers[i] = Plenty;
        profile.CoinAmount = Plenty;
        GameplayUI.Instance.ItemStackDisplay.DisplayPlayerItem();
    }

    private void AddLevelButton(int level)
    {
        var button = Button(levelButtonHolder.SceneObject, "Level " + level, TopLeft, levelCell, Vector2.Zero, Purple, level.ToString(System.Globalization.CultureInfo.InvariantCulture), 62);
        button.OnClick += () => OnClickLevel(level);
    }
}
