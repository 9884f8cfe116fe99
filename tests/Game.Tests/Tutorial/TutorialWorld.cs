using System.Numerics;

namespace PetDash.Game.Tests.Tutorial;

using PetDash.Game.Advertising;
using PetDash.Game.Buildings;
using PetDash.Game.Flow;
using PetDash.Game.Tests;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>
/// The real game scene from a profile that owns a pet (the fields in <c>extra</c> added), on the start screen.
/// Ads are held open, so an offer pays nothing unless the test closes it.
/// </summary>
internal sealed class TutorialWorld : TestWorld
{
    public TutorialWorld(string extra = "", int level = 1)
        : base(new TestWorldBuilder().WithDataFolder().WithProfile(
            "{\"Level\":" + level + ",\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1}]" + extra + "}"))
    {
        Ads.HoldOpen = true;
        LoadGame();
    }

    /// <summary>Saved profile fields that mark lessons done.</summary>
    public static string Done(params TutorialType[] types)
    {
        var flags = new Dictionary<TutorialType, string>
        {
            [TutorialType.BuildPetHouse] = "IsTutorialUpgradePetHouseComplete",
            [TutorialType.ClickNextButton] = "IsTutorialClickNextComplete",
            [TutorialType.BuildBattle] = "IsTutorialBuildBattleComplete",
            [TutorialType.GoBattle] = "IsTutorialBattleComplete",
            [TutorialType.BuildShopTrader] = "IsTutorialShopTraderComplete",
            [TutorialType.BuildShopChange] = "IsTutorialBuildShopChangeComplete",
            [TutorialType.BuildLandPet] = "IsTutorialBuildPetLandComplete",
            [TutorialType.CatchAPet] = "IsTutorialPlayerCathAPetComplete",
            [TutorialType.ChangePet] = "IsTutorialChangePet",
            [TutorialType.UpgradePet] = "IsTutorialUpgradePet",
        };
        return string.Concat(types.Select(t => ",\"" + flags[t] + "\":true"));
    }

    /// <summary>Saved payments that make buildings stand.</summary>
    public static string Built(params string[] payments) => string.Concat(payments.Select(p => ",\"" + p + "\":1000"));

    public static TutorialManager Manager => TutorialManager.Instance;
    public static GameplayUI Hud => GameplayUI.Instance;
    public static Gameplay Game => Gameplay.Instance;
    public static bool ArrowShown => Game.Player.Arrow.IsActive;
    public static bool PanelShown => Hud.UITutorialInfo.SceneObject.ActiveSelf;

    /// <summary>The lessons' analytics events in order, once the queue (one event a frame) has gone out.</summary>
    public List<string> Lessons()
    {
        while (Analytic.Instance.QueuedCount > 0) World.StepFrames(1);
        return Analytics.Sent.Where(e => e.StartsWith("tut", StringComparison.Ordinal)).ToList();
    }

    /// <summary>Into the home area, as the end of a run does it.</summary>
    public void EnterHome()
    {
        Game.ChangeState(GameplayState.Upgrade);
        World.StepFrames(2);
    }

    public void StandAt(Vector3 spot, float seconds)
    {
        Game.Player.Teleport(spot, false);
        World.StepFrames((int)(seconds * 60));
    }

    public static CoinUnlockBuilding Site(BuildingType type) => Game.UnlockManager.Get(type);
}
