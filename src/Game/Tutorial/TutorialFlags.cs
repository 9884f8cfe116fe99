/*
 * Maps each lesson type to one boolean in the player's profile, so lessons can ask whether an
 * earlier one was completed. Get and Set hold the same mapping in two separate switches, which
 * must change together, or a flag would be written in one place and read from another. Both fetch
 * the profile's user data on each call and keep no copy here.
 */
namespace PetDash.Game.Tutorial;

using PetDash.Game.Data;

/// <summary>The profile's completion flag of each tutorial type.</summary>
public static class TutorialFlags
{
    public static bool Get(TutorialType type)
    {
        var u = Profile.Instance.UserData;
        // BuildPetHouse reads the flag named UpgradePetHouse, easily confused with UpgradePet,
        // which has no arm and is served by the default.
        return type switch
        {
            TutorialType.BuildPetHouse => u.IsTutorialUpgradePetHouseComplete,
            TutorialType.ClickNextButton => u.IsTutorialClickNextComplete,
            TutorialType.BuildBattle => u.IsTutorialBuildBattleComplete,
            TutorialType.GoBattle => u.IsTutorialBattleComplete,
            TutorialType.BuildShopTrader => u.IsTutorialShopTraderComplete,
            TutorialType.BuildShopChange => u.IsTutorialBuildShopChangeComplete,
            TutorialType.BuildLandPet => u.IsTutorialBuildPetLandComplete,
            TutorialType.CatchAPet => u.IsTutorialPlayerCathAPetComplete,
            TutorialType.ChangePet => u.IsTutorialChangePet,
            _ => u.IsTutorialUpgradePet,
        };
    }

    public static void Set(TutorialType type, bool value)
    {
        var u = Profile.Instance.UserData;
        switch (type)
        {
            case TutorialType.BuildPetHouse: u.IsTutorialUpgradePetHouseComplete = value; break;
            case TutorialType.ClickNextButton: u.IsTutorialClickNextComplete = value; break;
            case TutorialType.BuildBattle: u.IsTutorialBuildBattleComplete = value; break;
            case TutorialType.GoBattle: u.IsTutorialBattleComplete = value; break;
            case TutorialType.BuildShopTrader: u.IsTutorialShopTraderComplete = value; break;
            case TutorialType.BuildShopChange: u.IsTutorialBuildShopChangeComplete = value; break;
            case TutorialType.BuildLandPet: u.IsTutorialBuildPetLandComplete = value; break;
            case TutorialType.CatchAPet: u.IsTutorialPlayerCathAPetComplete = value; break;
            case TutorialType.ChangePet: u.IsTutorialChangePet = value; break;
            // UpgradePet lands here, as would a new type without its own case: setting it would
            // also mark the feeding lesson, which opens the battle lessons.
            default: u.IsTutorialUpgradePet = value; break;
        }
    }
}
