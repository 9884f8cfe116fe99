using System.Globalization;

namespace PetDash.Game.Data;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Scene;

/// <summary>
/// Owns the saved progress: reads the record from the settings store when created and writes it back as one
/// JSON text. Saves on a brand-new profile, on a requested save (next frame), on every pause and resume, and
/// when disabled (quitting destroys everything, so this runs then too).
/// </summary>
public sealed class Profile : Component
{
    public const PlayerSkin PlayerDefaultSkin = PlayerSkin.boy;

    /// <summary>The settings key the profile is saved under.</summary>
    public const string SaveKey = "UserDataKey";
    private static Profile? instance;
    private UserData userData = null!;
    private bool requestSave;

    internal static void ResetStatics()
    {
        instance = null;
        OnCoinChanged = null;
    }

    /// <summary>Raised after <see cref="CoinAmount"/> changes.</summary>
    public static event Action? OnCoinChanged;

    public override int CreationPriority => -500;

    /// <summary>The live profile; found among the loaded objects or created on an object named "Profile".</summary>
    public static Profile Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            var found = World.Current.FindComponent<Profile>(includeInactive: true)
                ?? World.Current.CreateObject("Profile").AddComponent<Profile>();
            // Inside a scene build the creation step waits for the batch; the record is needed now.
            if (!IsLive(instance)) found.Adopt();
            return instance!;
        }
    }

    public UserData UserData => userData;

    public int CoinAmount
    {
        get => userData.CoinAmount;
        set
        {
            if (userData.CoinAmount == value) return;
            userData.CoinAmount = value;
            OnCoinChanged?.Invoke();
        }
    }

    /// <summary>The level, never below 1. A new level is written on the next frame so a crash cannot lose it.</summary>
    public int Level
    {
        get
        {
            if (userData.Level <= 0) userData.Level = 1;
            return userData.Level;
        }
        set
        {
            userData.Level = value;
            RequestSave();
        }
    }

    /// <summary>The skin worn; one missing from the skin table falls back to the table's first skin.</summary>
    public PlayerSkin CurrentSkin
    {
        get
        {
            var skins = DataManager.Instance.playerDataList;
            foreach (var p in skins)
                if (p.SkinId == userData.currentSkin) return userData.currentSkin;
            userData.currentSkin = skins[0].SkinId;
            return userData.currentSkin;
        }
        set => userData.currentSkin = value;
    }

    public bool FirstOpen => userData.PlayNumber == 0;

    public PetStoreData CurrentPetStoreData
    {
        get
        {
            var pets = userData.collectedPets;
            if (pets == null || pets.Count == 0) throw new InvalidOperationException("no owned pet");
            return pets[((userData.CurrentPetIndex % pets.Count) + pets.Count) % pets.Count];
        }
    }

    public List<string> FirstSelectedPets => userData.firstSelectedPets ??= new();
    public List<string> SelectedBattlePets => userData.selectedBattlePets ??= new();
    public List<PlayerSkin> ShowedSkins => userData.showedSkins ??= new();

    public void UnlockPet(string name)
    {
        (userData.collectedPets ??= new()).Add(new PetStoreData { Name = name, Level = 0 });
        UpgradePet(name);
    }

    public void UpgradePet(string petName)
    {
        if (userData.collectedPets == null) return;
        foreach (var pet in userData.collectedPets)
        {
            if (!string.Equals(pet.Name, petName, StringComparison.Ordinal)) continue;
            pet.Level = Saturating.Add(pet.Level, 1);
            pet.Block = PetDataManager.GetPetData(petName).GetUpgradeBlock(pet.Level);
        }
    }

    public PetStoreData? GetUnlockPetStoreData(string petName)
    {
        if (userData.collectedPets == null) return null;
        foreach (var pet in userData.collectedPets)
            if (string.Equals(pet.Name, petName, StringComparison.Ordinal)) return pet;
        return null;
    }

    public bool IsOwnerPet(string petName) => GetUnlockPetStoreData(petName) != null;

    public bool UnlockSkin(PlayerSkin newSkin)
    {
        var skins = userData.collectedSkins ??= new();
        if (skins.Contains(newSkin)) return false;
        skins.Add(newSkin);
        return true;
    }

    public void RequestSave() => requestSave = true;

    public void SaveData()
    {
        var json = UserDataJson.Write(userData);
        // The whole text at every save would fill the log; developers can ask for it.
        World.Log.Info($"save data: level {userData.Level}, coins {userData.CoinAmount}");
        if (World.Options.DeveloperMode) World.Log.Info(json);
        World.Settings.SetString(SaveKey, json);
        World.Settings.Save();
    }

    public void Load()
    {
        var settings = World.Settings;
        if (!settings.HasKey(SaveKey))
        {
            StartNew();
            return;
        }
        var text = settings.GetString(SaveKey);
        var log = World.Log;
        if (World.Options.DeveloperMode) log.Info("saved profile: " + text);
        var reader = new SaveTextReader();
        if (!UserDataJson.TryRead(text, reader, out var read, out var error))
        {
            // Never leave the game without a record: keep the bad text beside the store and start over.
            log.Notice($"saved profile could not be read ({error}); {KeepBackup(text)}; started a new profile", LogLevel.Error);
            StartNew();
            return;
        }
        userData = read;
        var repairs = UserDataRepair.Repair(userData, PetDataManager.Contains);
        userData.collectedSkins ??= new();
        if (!userData.collectedSkins.Contains(PlayerDefaultSkin)) userData.collectedSkins.Add(PlayerDefaultSkin);
        if (reader.Dropped.Count > 0)
            log.Warning("saved profile: could not read " + string.Join(", ", reader.Dropped) + "; they keep their defaults");
        if (repairs.Count > 0) log.Warning("saved profile repaired: " + string.Join("; ", repairs));
        if (reader.Dropped.Count > 0 || repairs.Count > 0)
            log.Notice("the saved profile was mended on loading; " + KeepBackup(text));
        log.Info($"loaded profile: level {userData.Level}, coins {userData.CoinAmount}");
    }

    protected override void OnCreate()
    {
        if (!IsLive(instance)) Adopt();
        else if (instance != this) Destroy(SceneObject);
    }

    protected override void OnFrame()
    {
        if (!requestSave) return;
        requestSave = false;
        SaveData();
    }

    protected override void OnAppPause(bool paused)
    {
        if (instance == this) SaveData();
    }

    protected override void OnDisable()
    {
        if (instance == this) SaveData();
    }

    private void Adopt()
    {
        instance = this;
        World.KeepAcrossLoads(SceneObject);
        Load();
    }

    private void StartNew()
    {
        userData = UserData.CreateNew();
        SaveData();
    }

    private string KeepBackup(string text)
    {
        var dir = World.Settings.DataDir;
        if (dir == null) return "the text was: " + text;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(dir, $"{SaveKey}.corrupt-{stamp}.json");
        // two damaged texts in one second each keep their own copy
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"{SaveKey}.corrupt-{stamp}-{n}.json");
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(path, text);
            return "kept it as " + path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep it as {path} ({e.Message}); the text was: {text}";
        }
    }
}
