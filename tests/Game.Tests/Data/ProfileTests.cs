/*
 * Checks how Profile loads, mends, saves and changes the player's record. Each test makes its own
 * DataWorld, which supplies the engine world and its settings, plus a data folder on disk unless
 * inMemory is asked for. A stored text is either handed to StartProfile or written to the settings
 * under Profile.SaveKey, and it has to be there before the profile starts, because that is when it
 * is read. Saved text is then compared with DataWorld.NewProfileText or with what ExpectedText
 * builds from it. Restart closes and reopens the world, after which StartProfile must be called
 * again to load what reached the disk.
 */
using System.Text.Json.Nodes;

namespace PetDash.Game.Tests.Data;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

public class ProfileTests
{
    [Fact]
    public void A_first_start_on_an_empty_data_folder_saves_the_brand_new_record()
    {
        using var data = new DataWorld();
        var profile = data.StartProfile();

        // SaveData is not called here, so the text on disk can only come from the start itself.
        Assert.Equal(DataWorld.NewProfileText, data.SavedText());
        Assert.Equal(new[] { PlayerSkin.boy }, profile.UserData.collectedSkins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_logs_the_level_and_coins_and_only_developers_get_the_whole_text(bool developerMode)
    {
        using var data = new DataWorld(developerMode: developerMode);
        var profile = data.StartProfile("""{"Level":7,"CoinAmount":250}""");
        profile.SaveData();

        Assert.True(data.World.Log.Contains("save data: level 7, coins 250"));
        Assert.Equal(developerMode, data.World.Log.Contains(data.SavedText()));
        // The stored text ends right after CoinAmount, while a full saved record goes on with more
        // members. This line therefore cannot be met by the saved text found above; the text as it
        // was loaded has to be logged as well.
        Assert.Equal(developerMode, data.World.Log.Contains("""{"Level":7,"CoinAmount":250}"""));
    }

    // Each row: a stored text, and the members (of a record read from "{}") that saving it back must differ in.
    [Theory]
    [InlineData("""{}""", """{}""")]
    [InlineData("""{"Level":4,"CoinAmount":25}""", """{"Level":4,"CoinAmount":25}""")]
    [InlineData("""{"CurrentBlock":null,"showedSkins":null,"collectedPets":null,"SoundOn":null}""", """{"CurrentBlock":null,"showedSkins":null,"collectedPets":null}""")]
    [InlineData("""{"LastTimeBattle":63900000000,"coinamount":7,"LEVEL":3,"Level":5}""", """{"Level":5,"CoinAmount":7,"LastTimeBattle":63900000000}""")]
    [InlineData("""{"Level":0}""", """{"Level":1}""")]
    [InlineData("""{"currentSkin":9}""", """{"currentSkin":0}""")]
    [InlineData("""{"collectedPets":[{"Name":"Worm","Block":{"items":[0,1,2],"numbers":[12,4,0]}}]}""", """{"collectedPets":[{"Name":"Worm","Level":1,"Block":{"items":[0,1,2],"numbers":[12,4,0]}}]}""")]
    [InlineData("""{"collectedSkins":[2,1]}""", """{"collectedSkins":[2,1,0]}""")]
    [InlineData("""{"Gems":5,"selectedBattlePets":["Bunny"],"ShopCollectBlock":{"numbers":[1,2,3],"items":[0,1,2]}}""", """{"selectedBattlePets":["Bunny"],"ShopCollectBlock":{"items":[0,1,2],"numbers":[1,2,3]}}""")]
    [InlineData("""{"EnemyIndex":12,"CurrentPetIndex":1,"collectedPets":[{"Name":"Worm","Level":15,"Block":null},{"Name":"Bunny","Level":6,"Block":{"items":[0,1,2],"numbers":[0,0,0]}}]}""", """{"collectedPets":[{"Name":"Worm","Level":15,"Block":null},{"Name":"Bunny","Level":6,"Block":{"items":[0,1,2],"numbers":[0,0,0]}}],"EnemyIndex":12,"CurrentPetIndex":1}""")]
    public void An_edited_save_loads_by_the_reading_rules(string stored, string changedMembers)
    {
        // The rows fix these reading rules: names match in any case and the last duplicate wins
        // ("LEVEL":3 then "Level":5 gives 5), unknown members such as Gems are dropped, null for
        // SoundOn keeps the default while null for a list stays null, a pet without a level gets
        // level 1, and skin 0 is added to the owned skins when it is missing.
        using var data = new DataWorld();
        var profile = data.StartProfile(stored);
        // Both getters run before the save so that whatever they correct in the record is written
        // with it: the rows with Level 0 and currentSkin 9 expect 1 and 0 in the saved text.
        _ = profile.Level;
        _ = profile.CurrentSkin;
        profile.SaveData();

        Assert.Equal(ExpectedText(changedMembers), data.SavedText());
        // A text these rules read needs no mending, so nothing is reported or kept aside.
        Assert.Equal(0, data.World.Log.WarningCount);
        Assert.Empty(data.KeptTexts());
    }

    /// <summary>The text a record read from "{}" saves, with <paramref name="changedMembers"/> put in.</summary>
    internal static string ExpectedText(string changedMembers)
    {
        // Setting a member that already exists keeps its place in the object, so a row may name
        // its changes in any order and the result still has the record's order. A name the record
        // lacks would be appended and make the comparison fail.
        var expected = JsonNode.Parse(DataWorld.NewProfileText)!.AsObject();
        // A brand-new profile has values in these two blocks, but a record read from "{}" has
        // none, so they are cleared before the row's own changes go in.
        expected["ShopCollectBlock"] = null;
        expected["ShopChangeCollectBlock"] = null;
        // A JSON node can have only one parent, so each value is cloned before it is put into the
        // second object. A JSON null arrives as a C# null and is written as null.
        foreach (var (name, value) in JsonNode.Parse(changedMembers)!.AsObject()) expected[name] = value?.DeepClone();
        return expected.ToJsonString();
    }

    [Fact]
    public void Lists_missing_or_null_in_the_save_read_as_empty_through_the_profile()
    {
        using var data = new DataWorld(inMemory: true);
        // Two lists are null and selectedBattlePets is left out, so both ways of having no list
        // are covered.
        data.World.Settings.SetString(Profile.SaveKey, """{"showedSkins":null,"firstSelectedPets":null}""");
        var profile = data.StartProfile();

        Assert.Empty(profile.ShowedSkins);
        Assert.Empty(profile.FirstSelectedPets);
        Assert.Empty(profile.SelectedBattlePets);
        // A null list that nobody reads is saved as null again, as a row of
        // An_edited_save_loads_by_the_reading_rules shows. The list found here was put into the
        // record by reading ShowedSkins above.
        Assert.NotNull(profile.UserData.showedSkins);
    }

    /// <summary>
    /// The rows cover text that is not JSON, and valid JSON that is not an object (null and an
    /// array).
    /// </summary>
    [Theory]
    [InlineData("not json", false)]
    [InlineData("null", false)]
    [InlineData("[1,2]", false)]
    [InlineData("null", true)]
    public void An_unreadable_save_is_kept_aside_and_a_new_profile_starts(string stored, bool inMemory)
    {
        using var data = new DataWorld(inMemory: inMemory);
        data.World.Settings.SetString(Profile.SaveKey, stored);
        var profile = data.StartProfile();

        Assert.Equal(1, profile.Level);
        Assert.Equal(DataWorld.NewProfileText, data.World.Settings.GetString(Profile.SaveKey));
        // Without a data folder there is no place for a backup file, so the lost text must appear
        // in the error log instead.
        if (inMemory)
        {
            Assert.True(data.World.Log.Contains("the text was: " + stored, LogLevel.Error));
            return;
        }
        // Exactly one file may be kept, its name ending in eight digits, a hyphen and six digits,
        // and it must hold the stored text unchanged.
        var backup = Assert.Single(Directory.GetFiles(data.DataDir!, Profile.SaveKey + ".corrupt-*.json"));
        Assert.Matches(Profile.SaveKey + @"\.corrupt-\d{8}-\d{6}\.json$", backup);
        Assert.Equal(stored, File.ReadAllText(backup));
        Assert.True(data.World.Log.Contains(backup, LogLevel.Error));
        Assert.Equal(DataWorld.NewProfileText, data.SavedText());
    }

    [Fact]
    public void Pause_resume_a_new_level_and_quitting_each_reach_the_disk()
    {
        using var data = new DataWorld();
        var profile = data.StartProfile();

        profile.CoinAmount = 10;
        data.World.NotifyPause(true);
        Assert.Contains("\"CoinAmount\":10,", data.SavedText());

        profile.CoinAmount = 20;
        data.World.NotifyPause(false);
        Assert.Contains("\"CoinAmount\":20,", data.SavedText());

        profile.Level = 3;
        // A new level is not written at once: the disk still has level 1 until the next frame has
        // run. Pausing and resuming, by contrast, have saved by the time NotifyPause returns.
        Assert.Contains("\"Level\":1,", data.SavedText());
        data.World.StepFrames(1);
        Assert.Contains("\"Level\":3,", data.SavedText());

        profile.CoinAmount = 30;
        // Nothing steps or saves after the change to 30, so only closing the world can have
        // written it.
        data.Restart();
        Assert.Contains("\"CoinAmount\":30,", data.SavedText());
        Assert.Equal(30, data.StartProfile().CoinAmount);
    }

    [Fact]
    public void A_corrupted_settings_file_falls_back_to_its_backup()
    {
        using var data = new DataWorld();
        var profile = data.StartProfile();
        profile.CoinAmount = 20;
        profile.SaveData();

        // The broken text is written after the old world has closed and before the new one opens.
        // Written earlier, it would be replaced by the save made on quitting. The JSON is cut off
        // inside a string, so the whole settings file fails to parse, not just the profile in it.
        data.Restart(whileClosed: () => File.WriteAllText(data.SettingsFile, "{\"" + Profile.SaveKey + "\":\"{\\\"Lev"));

        Assert.Equal(20, data.StartProfile().CoinAmount);
        Assert.Single(Directory.GetFiles(data.DataDir!, "settings.json.unreadable-*"));
        Assert.True(data.World.Log.Contains("loaded the backup", LogLevel.Error));
    }

    [Fact]
    public void Coin_changes_are_announced_only_when_the_amount_changes()
    {
        using var data = new DataWorld(inMemory: true);
        var profile = data.StartProfile();
        var raised = 0;
        Profile.OnCoinChanged += () => raised++;

        // A new record already holds 0 coins, so this assignment changes nothing and must stay
        // silent.
        profile.CoinAmount = 0;
        Assert.Equal(0, raised);
        profile.CoinAmount = 5;
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Unlocking_a_pet_owns_it_at_level_one_with_the_cost_of_level_one()
    {
        using var data = new DataWorld(inMemory: true);
        var profile = data.StartProfile();

        profile.UnlockPet("Bunny");

        var pet = Assert.Single(profile.UserData.collectedPets!);
        Assert.Equal(("Bunny", 1), (pet.Name, pet.Level));
        Assert.Equal(PetDataManager.GetPetData("Bunny").GetUpgradeBlock(1).numbers, pet.Block!.numbers);
        // The unlocked pet also becomes the current one, and the profile hands out the record's
        // own entry, not a copy.
        Assert.Same(pet, profile.CurrentPetStoreData);
        Assert.True(profile.IsOwnerPet("Bunny"));
        // Pet names are compared with case, so "bunny" does not count as owned.
        Assert.False(profile.IsOwnerPet("bunny"));
        var e = Assert.Throws<KeyNotFoundException>(() => profile.UnlockPet("Nope"));
        Assert.Equal("Pet Data not found with id: Nope", e.Message);
    }

    [Fact]
    public void A_skin_is_unlocked_once()
    {
        using var data = new DataWorld(inMemory: true);
        var profile = data.StartProfile();

        // A new record already owns the boy skin, so unlocking it reports false. UnlockSkin
        // returns true only when the skin is added, and new skins go to the end of the list.
        Assert.False(profile.UnlockSkin(PlayerSkin.boy));
        Assert.True(profile.UnlockSkin(PlayerSkin.ninja));
        Assert.False(profile.UnlockSkin(PlayerSkin.ninja));
        Assert.Equal(new[] { PlayerSkin.boy, PlayerSkin.ninja }, profile.UserData.collectedSkins);
    }

    [Fact]
    public void A_second_profile_in_the_scene_removes_itself()
    {
        using var data = new DataWorld(inMemory: true);
        var first = data.StartProfile();
        var second = data.StartProfile();

        // The profile that started first stays the instance; the later one destroys its own scene
        // object, so data held by the first is not replaced.
        Assert.Same(first, Profile.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Asking_for_the_profile_with_none_in_the_scene_makes_one_that_survives_scene_loads()
    {
        using var data = new DataWorld(inMemory: true);
        data.World.Settings.SetString(Profile.SaveKey, """{"CoinAmount":42}""");

        // StartProfile is not called, so this getter has to create the object and load the stored
        // 42 coins. The scene load that follows would remove an ordinary object of the old scene.
        var profile = Profile.Instance;
        data.World.Scenes.Register(new SceneDefinition("Game", w => w.CreateObject("Level")));
        data.World.Scenes.Load("Game");

        Assert.Equal("Profile", profile.Name);
        Assert.Same(profile, Profile.Instance);
        Assert.False(profile.SceneObject.IsDestroyed);
        Assert.Equal(42, profile.CoinAmount);
    }
}
