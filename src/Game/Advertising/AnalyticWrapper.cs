/*
 * Joins fixed prefixes to a level, or to a tutorial's index and type, and queues the resulting
 * name through Analytic, which sends at most one a frame.
 */
namespace PetDash.Game.Advertising;

using PetDash.Game.Tutorial;

/// <summary>The game's named funnel events.</summary>
public static class AnalyticWrapper
{
    public static void RunStart(int level) => Log("start_run_" + level);
    public static void RunComplete(int level) => Log("win_run_" + level);
    public static void BattleStart(int level) => Log("start_battle_" + level);
    public static void BattleWin(int level) => Log("win_battle_" + level);
    public static void BattleLose(int level) => Log("lose_battle_" + level);
    public static void PetBattleStart(int level) => Log("start_pet_" + level);
    public static void PetBattleWin(int level) => Log("win_pet_" + level);
    /// <summary>
    /// The enum member's name goes into the event, so renaming a TutorialType member changes what
    /// is sent.
    /// </summary>
    public static void StartTutorial(int index, TutorialType type) => Log("tut" + index + "_" + type + "_start");
    public static void CompleteTutorial(int index, TutorialType type) => Log("tut" + index + "_" + type + "_complete");

    /// <summary>
    /// LogEvent drops the event once the profile's level passes 40, whatever level the name
    /// carries.
    /// </summary>
    private static void Log(string name) => Analytic.Instance.LogEvent(name);
}
