/*
 * Builds the regular game scene and adds a component that loops through the battle screens,
 * opening each, waiting and closing it before the next. The game scene must be built first,
 * because the sequence reaches the screens, camera and battle state through static Instance
 * properties. The steps are not independent: ShowTeams fills both team panels, the enemy's stays
 * open behind the attack picker, and the revive screen later takes its pet from the player's
 * panel.
 */
namespace PetDash.Game.Demo;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Places;
using PetDash.Game.UI;

/// <summary>
/// The game scene with the battle screens opened in turn on fixture pets, four seconds each: versus, pet choice,
/// both team panels, the attack picker, win, lose and revive. Fixture pets go to the screens only, never into the profile.
/// </summary>
public sealed class BattleScreensScene : Component
{
    /// <summary>
    /// Seven waits make a full round last 28 seconds.
    /// </summary>
    public const float SecondsEach = 4f;
    /// <summary>
    /// Order counts here: the first three form the player's team, and ShowChoice picks two by their
    /// place from the end.
    /// </summary>
    private static readonly (string Name, int Level)[] fixturePets = { ("Dragon", 11), ("Foxy", 6), ("Bunny", 3), ("Turtle", 8), ("Bee", 1), ("Frog", 13) };

    public static void Build(World world)
    {
        GameSceneBuilder.Build(world);
        world.CreateObject("Battle Screens").AddComponent<BattleScreensScene>();
    }

    protected override void OnStart() => StartSequence(IE_Cycle());

    private IEnumerator<Wait> IE_Cycle()
    {
        var ui = GameplayUI.Instance;
        CameraController.Instance.ActiveCamera(WhichCamera.Battle_View);
        while (true)
        {
            QuietMenu(ui);
            ui.VsLoadingBattle.Show();
            yield return Wait.ForSeconds(SecondsEach);
            ui.VsLoadingBattle.Hide();

            ShowChoice(ui.UIChoicePetBattle);
            yield return Wait.ForSeconds(SecondsEach);
            ui.UIChoicePetBattle.Hide();

            ShowTeams(ui);
            yield return Wait.ForSeconds(SecondsEach);
            // Only the player's panel closes here; the enemy's stays up for the attack picker and
            // is hidden along with it.
            ui.UIPlayerPetList.SceneObject.SetActive(false);
            ui.UIPickAttack.SceneObject.SetActive(true);
            ui.UIPickAttack.LoopArrow();
            yield return Wait.ForSeconds(SecondsEach);
            ui.UIPickAttack.SceneObject.SetActive(false);
            ui.UIEnemyPetList.SceneObject.SetActive(false);

            ui.UIWinPopup.SceneObject.SetActive(true);
            yield return Wait.ForSeconds(SecondsEach);
            ui.UIWinPopup.SceneObject.SetActive(false);

            Gameplay.Instance.CurrentEnemyBattleCount = 1;
            ui.UIBattleLose.SceneObject.SetActive(true);
            yield return Wait.ForSeconds(SecondsEach);
            ui.UIBattleLose.SceneObject.SetActive(false);

            // Relies on ShowTeams having loaded the player's panel earlier in the same round.
            ui.UIReviePet.Init(ui.UIPlayerPetList.UIPetInfos[0]);
            ui.UIReviePet.SceneObject.SetActive(true);
            yield return Wait.ForSeconds(SecondsEach);
            ui.UIReviePet.Hide();
        }
    }

    /// <summary>The start screen's labels would show through the popups' veil.</summary>
    private static void QuietMenu(GameplayUI ui)
    {
        ui.levelText.SceneObject.SetActive(false);
        ui.UILevelProgress.SceneObject.SetActive(false);
        ui.UIHandRunTutotrial.SetActive(false);
        ui.UITutorialPickPet.SetActive(false);
    }

    private static void ShowChoice(UIChoicePetBattle choice)
    {
        choice.Show();
        foreach (var (name, level) in fixturePets) choice.AddUIPet(new PetStoreData { Name = name, Level = level }, 0);
        // Counting from the end reaches the pets just added, whatever buttons stand before them.
        // With one button appended per pet, ^6 is Dragon and ^3 is Turtle; a shorter fixture list
        // would need other indexes.
        choice.TrySelectPetSlot(choice.uIButtonChoices[^6]);
        choice.TrySelectPetSlot(choice.uIButtonChoices[^3]);
    }

    private static void ShowTeams(GameplayUI ui)
    {
        // The opposing team is the game's current enemy, not a fixture.
        var enemy = DataHelper.GetCurrentEnemyData();
        var enemyTeam = new List<InBattlePetData>();
        foreach (var pet in enemy.Pets) enemyTeam.Add(InBattlePetData.Create(pet));
        var playerTeam = new List<InBattlePetData>();
        // Takes Dragon, Foxy and Bunny, so the fixture list needs at least three entries.
        for (var i = 0; i < 3; i++) playerTeam.Add(InBattlePetData.Create(fixturePets[i].Name, fixturePets[i].Level));
        ui.UIEnemyPetList.SceneObject.SetActive(true);
        ui.UIEnemyPetList.LoadData(enemy.Name, enemyTeam);
        // The selection is passed as a callback, leaving its timing to ShowInfo.
        ui.UIEnemyPetList.ShowInfo(() => ui.UIEnemyPetList.UIPetInfos[0].SetSelected(true));
        ui.UIPlayerPetList.SceneObject.SetActive(true);
        ui.UIPlayerPetList.LoadData(playerTeam);
        // Marked after LoadData has filled the cards, so that the panel shows a fallen pet beside
        // a fighting one.
        ui.UIPlayerPetList.UIPetInfos[1].SetDead(true).SetPetBattleState(PetBattleState.Dead);
        ui.UIPlayerPetList.UIPetInfos[0].SetSelected(true).SetPetBattleState(PetBattleState.InBattle);
    }
}
