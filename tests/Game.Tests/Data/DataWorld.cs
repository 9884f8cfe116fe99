using System.Text.Json;
using PetDash.Engine;

namespace PetDash.Game.Tests.Data;

/// <summary>A world on a fresh data folder (deleted afterwards) with the shipped assets, and the profile in it.</summary>
internal sealed class DataWorld : IDisposable
{
    /// <summary>The saved text of a first start.</summary>
    public const string NewProfileText = """{"PlayNumber":0,"Level":1,"CoinAmount":0,"SoundOn":true,"MusicOn":true,"VibrateOn":true,"NotificationOn":false,"RemovedAds":false,"Debug":false,"CatchedPetCount":0,"CurrentBlock":{"items":[0,1,2],"numbers":[0,0,0]},"collectedPets":[],"firstSelectedPets":[],"selectedBattlePets":[],"collectedSkins":[0],"showedSkins":[],"currentSkin":0,"IsShopUnlocked":false,"ShopCollectBlock":{"items":[0,1,2],"numbers":[0,0,0]},"IsShopChangeUnlocked":false,"ShopChangeCollectBlock":{"items":[0,1,2],"numbers":[0,0,0]},"EnemyIndex":0,"CurrentPetIndex":0,"ReceiveCoinUnlockBattleLand":0,"ReceiveCoinUnlockCatchPetLand":0,"ReceiveCoinUnlockTraderShop":0,"ReceiveCoinUnlockChangeShop":0,"ReceiveCoinUnlockPetHouse":0,"IsTutorialUpgradePetHouseComplete":false,"IsTutorialBuildBattleComplete":false,"IsTutorialShopTraderComplete":false,"IsTutorialBuildShopChangeComplete":false,"IsTutorialBuildPetLandComplete":false,"IsTutorialPlayerCathAPetComplete":false,"IsTutorialBattleComplete":false,"IsTutorialClickNextComplete":false,"IsTutorialChangePet":false,"IsTutorialUpgradePet":false,"SecondUIChoicePetOpen":false,"FirstAttackFirst":false,"FistBattleFightinged":false,"LastTimeCatchPet":0,"LastTimeBattle":0}""";

    private readonly bool ownsDir;

    public DataWorld(string? dataDir = null, bool inMemory = false, string? assetsRoot = null, bool developerMode = false)
    {
        ownsDir = dataDir == null && !inMemory;
        DataDir = inMemory ? null : dataDir ?? Directory.CreateTempSubdirectory("petdash-data-").FullName;
        World = new World(new WorldOptions
        {
            RethrowErrors = true,
            DataDir = DataDir,
            AssetsRoot = assetsRoot ?? AssetLocator.FindAssets(),
            DeveloperMode = developerMode,
        });
    }

    public World World { get; private set; }
    public string? DataDir { get; }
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
        World.Settings.SetString("UserDataKey", text);
        return StartProfile();
    }

    /// <summary>The original texts the profile kept beside the store.</summary>
    public string[] KeptTexts() => Directory.GetFiles(DataDir!, "UserDataKey.corrupt-*.json").Select(File.ReadAllText).ToArray();

    /// <summary>The saved record as it stands on disk.</summary>
    public string SavedText(string file = SettingsStore.FileName) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataDir!, file)))!["UserDataKey"];

    /// <summary>Quits the world (as the application does) and opens a new one on the same data folder.</summary>
    public void Restart(Action? whileClosed = null)
    {
        World.NotifyQuit();
        World.Dispose();
        whileClosed?.Invoke();
        World = new World(new WorldOptions { RethrowErrors = true, DataDir = DataDir, AssetsRoot = World.Options.AssetsRoot });
    }

    public void Dispose()
    {
        World.Dispose();
        if (ownsDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }
}
