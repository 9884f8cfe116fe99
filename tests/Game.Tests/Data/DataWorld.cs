namespace PetDash.Game.Tests.Data;

using PetDash.Engine.Scene;
using PetDash.Engine.Storage;
using PetDash.Game.Data;
using PetDash.Game.Tests;

/// <summary>A world on a fresh data folder (deleted afterwards) or in memory, with the shipped assets, and the profile in it.</summary>
internal sealed class DataWorld : TestWorld
{
    /// <summary>The saved text of a first start.</summary>
    public const string NewProfileText = """{"PlayNumber":0,"Level":1,"CoinAmount":0,"SoundOn":true,"MusicOn":true,"VibrateOn":true,"NotificationOn":false,"RemovedAds":false,"Debug":false,"CatchedPetCount":0,"CurrentBlock":{"items":[0,1,2],"numbers":[0,0,0]},"collectedPets":[],"firstSelectedPets":[],"selectedBattlePets":[],"collectedSkins":[0],"showedSkins":[],"currentSkin":0,"IsShopUnlocked":false,"ShopCollectBlock":{"items":[0,1,2],"numbers":[0,0,0]},"IsShopChangeUnlocked":false,"ShopChangeCollectBlock":{"items":[0,1,2],"numbers":[0,0,0]},"EnemyIndex":0,"CurrentPetIndex":0,"ReceiveCoinUnlockBattleLand":0,"ReceiveCoinUnlockCatchPetLand":0,"ReceiveCoinUnlockTraderShop":0,"ReceiveCoinUnlockChangeShop":0,"ReceiveCoinUnlockPetHouse":0,"IsTutorialUpgradePetHouseComplete":false,"IsTutorialBuildBattleComplete":false,"IsTutorialShopTraderComplete":false,"IsTutorialBuildShopChangeComplete":false,"IsTutorialBuildPetLandComplete":false,"IsTutorialPlayerCathAPetComplete":false,"IsTutorialBattleComplete":false,"IsTutorialClickNextComplete":false,"IsTutorialChangePet":false,"IsTutorialUpgradePet":false,"SecondUIChoicePetOpen":false,"FirstAttackFirst":false,"FistBattleFightinged":false,"LastTimeCatchPet":0,"LastTimeBattle":0}""";

    public DataWorld(bool inMemory = false, bool developerMode = false)
        : base((inMemory ? new TestWorldBuilder() : new TestWorldBuilder().WithDataFolder()).WithOptions(o => o with { DeveloperMode = developerMode }))
    {
    }

    public string SettingsFile => Path.Combine(DataDir!, SettingsStore.FileName);

    /// <summary>Builds the scene's profile object, as the game scene does.</summary>
    public Profile StartProfile()
    {
        Profile? profile = null;
        World.Build(() => profile = World.CreateObject("Profile").AddComponent<Profile>());
        return profile!;
    }

    /// <summary>Stores <paramref name="text"/> as the saved record and builds the profile that reads it.</summary>
    public Profile StartProfile(string text)
    {
        World.Settings.SetString(Profile.SaveKey, text);
        return StartProfile();
    }

    /// <summary>The original texts the profile kept beside the store.</summary>
    public string[] KeptTexts() => Directory.GetFiles(DataDir!, Profile.SaveKey + ".corrupt-*.json").Select(File.ReadAllText).ToArray();
}
