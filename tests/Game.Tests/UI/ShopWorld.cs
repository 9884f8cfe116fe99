namespace PetDash.Game.Tests.UI;

using PetDash.Engine.UI;
using PetDash.Game.Flow;
using PetDash.Game.Tests;
using PetDash.Game.UI;

/// <summary>
/// The game scene on a fresh data folder, at the start screen of a player who owns Bunny (level 9, active), Worm (3),
/// Frog (15) and Chick (1), the boy and girl skins (girl worn) and has tried on the ninja at a skin gate.
/// </summary>
internal sealed class ShopWorld : TestWorld
{
    public static readonly string[] Owned = { "Bunny", "Worm", "Frog", "Chick" };

    public ShopWorld(bool changePetLessonDone = true)
        : base(new TestWorldBuilder().WithDataFolder().WithProfile(Profile(changePetLessonDone)))
    {
        LoadGame(frames: 10);
        // The side buttons slide in with the start screen.
        World.StepSeconds(1.5f);
    }

    private static string Profile(bool lessonDone) =>
        "{\"Level\":6,\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":9},{\"Name\":\"Worm\",\"Level\":3},{\"Name\":\"Frog\",\"Level\":15},{\"Name\":\"Chick\",\"Level\":1}]," +
        "\"CurrentPetIndex\":0,\"collectedSkins\":[0,1],\"showedSkins\":[1,2],\"currentSkin\":1,\"IsTutorialChangePet\":" + (lessonDone ? "true" : "false") + "}";

    public GameplayUI Ui => GameplayUI.Instance;
    public UIPetShop Shop => Ui.UIPetShop;
    public UISkinSelect Picker => Ui.UISkinSelect;
    public Gameplay Game => Gameplay.Instance;

    /// <summary>Taps a button where the player would, and lets a few frames run (a list opened lays itself out).</summary>
    public void Press(UiButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " is not shown");
        var at = ScreenCentre(button.SceneObject);
        Assert.Same(button, World.Ui.Raycast(at)?.GetComponentInParent<UiButton>());
        Tap(at);
        World.StepFrames(3);
    }

    public UIPetShopItem Entry(string pet) => Shop.items.Find(i => i.PetName == pet)!;

    public ButtonSkin SkinButton(PetDash.Game.Data.PlayerSkin skin) => Picker.buttonSkins.Find(b => b.PlayerSkin == skin)!;
}
