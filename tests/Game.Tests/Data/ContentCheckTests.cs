/*
 * Checks the content check itself, which reads an assets folder and returns a report of problems,
 * each line naming a file and usually a field. It must pass the shipped assets and report damage
 * made in a temporary copy, so the shipped files are never edited. Other tests write serialized
 * objects into such a copy, to show that the check knows their fields. The last two look at
 * loading: a bad level colour throws, and a broken model is logged once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PetDash.Game.Tests.Data;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Track.Levels;
using PetDash.Game.Track.Templates;

public class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        var report = ContentCheck.Run(AssetLocator.FindAssets());

        Assert.Empty(report.Problems);
        // An empty or wrong folder could also give no problems, so the number of files read is
        // checked as well.
        Assert.True(report.FileCount >= 100, $"{report.FileCount} files");
    }

    /// <summary>One broken file per row, and the start of the line the check must print for it.</summary>
    public static TheoryData<Action<AssetsCopy>, string> BrokenFiles => new()
    {
        { a => a.Remove("levels/Level3.json", "path"), "assets/levels/Level3.json: path: missing" },
        { a => a.Remove("levels/Level1.json", "elements[1].at"), "assets/levels/Level1.json: missing field 'elements[1].at'" },
        { a => a.Set("levels/Level1.json", "roadColor", "#GGHHII"), "assets/levels/Level1.json: roadColor: '#GGHHII' is not a colour" },
        { a => a.Set("config/GameSetting.json", "GateColors[1]", "#GGHHII"), "assets/config/GameSetting.json: GateColors[1]: '#GGHHII' is not a colour" },
        { a => a.Delete("levels/Level4.json"), "assets/config/DataManager.json: levelList[3]: 'Level4' has no file assets/levels/Level4.json" },
        { a => a.Delete("pets/Frog.json"), "assets/config/PetDataManager.json: Pets[6]: 'Frog' has no file assets/pets/Frog.json" },
        { a => a.Delete("config/PlayerSetting.json"), "assets/config/PlayerSetting.json: missing" },
        { a => a.Set("levels/Level5.json", "segments[0].width", -7), "assets/levels/Level5.json: segments[0].width: -7 is out of range 0.5..40" },
        { a => a.Set("levels/Level2.json", "path[1][2]", 1e39), "assets/levels/Level2.json: path[1][2]: 1E+39 is out of range -5000..5000" },
        { a => a.Set("levels/Level6.json", "elements[0].spacing", 0), "assets/levels/Level6.json: elements[0].spacing: 0 is out of range" },
        { a => a.Set("pets/Bunny.json", "Stats[0].petHolderTransform.Scale[1]", 0), "assets/pets/Bunny.json: Stats[0].petHolderTransform.Scale[1]: 0 is out of range 0.01..100" },
        { a => a.Set("models/pets/Worm_1.json", "scale", 0), "assets/models/pets/Worm_1.json: scale: 0 is out of range 0.01..100" },
        { a => a.Set("config/GameSetting.json", "MaxTraderItemNumber", -1), "assets/config/GameSetting.json: MaxTraderItemNumber: -1 is out of range 1..10000" },
        { a => a.Set("config/DataManager.json", "enemyDataList[0].RewardAmount", -100), "assets/config/DataManager.json: enemyDataList[0].RewardAmount: -100 is out of range 0..1000000" },
        { a => a.Set("config/DataManager.json", "enemyDataList[2].Pets[0].Level", 16), "assets/config/DataManager.json: enemyDataList[2].Pets[0].Level: 16 is out of range 1..15" },
        { a => a.Set("config/PlayerSetting.json", "RunSpeed", -10), "assets/config/PlayerSetting.json: RunSpeed: -10 is out of range 0.5..50" },
        { a => a.Set("config/PlayerSetting.json", "RunSpeed", 1e30), "assets/config/PlayerSetting.json: RunSpeed: 1E+30 is out of range 0.5..50" },
        { a => a.Set("config/PlayerSetting.json", "JumpDuration", 0), "assets/config/PlayerSetting.json: JumpDuration: 0 is out of range 0.1..10" },
        { a => a.Set("config/PetRunSetting.json", "MovingPathSpeed", "fast"), "assets/config/PetRunSetting.json: MovingPathSpeed: expected a number, found \"fast\"" },
        { a => a.Set("config/DataManager.json", "UnlockPetHouseCoins", 30), "assets/config/DataManager.json: UnlockPetHouseCoins: unknown key (known: items," },
        { a => a.Set("config/DataManager.json", "starterPets[0]", "Unicorn"), "assets/config/DataManager.json: starterPets[0] 'Unicorn' is not a pet" },
        { a => a.Write("config/GameSetting.json", "{ \"BuyTraders\": ["), "assets/config/GameSetting.json: line 1: not valid JSON" },
        { a => a.Set("sounds/bg_run.json", "tempo", -96), "assets/sounds/bg_run.json: tempo: -96 is out of range 20..2000" },
        { a => a.Rename("sounds/dan1.json", "voices", "vioces"), "assets/sounds/dan1.json: vioces: unknown key (known: tempo, steps, loop, volume, voices)" },
        { a => a.Set("sounds/dan2.json", "voices[0].notes", "E6 H5"), "assets/sounds/dan2.json: voices[0].notes: bad note 'H5'" },
        { a => a.Set("sounds/dan3.json", "voices[0].wave", "organ"), "assets/sounds/dan3.json: voices[0].wave: \"organ\" is not a Waveform" },
        { a => a.Set("fx/Hit.json", "burst", -5), "assets/fx/Hit.json: effect 'Hit', field 'burst' must lie in 0..10000" },
        { a => a.Set("models/items/Coin.json", "parts[2].shape", "blob"), "assets/models/items/Coin.json: parts 'disc'.shape: unknown shape 'blob'" },
        { a => a.Set("models/pets/Foxy_2.json", "parts[0].alpha", 2), "assets/models/pets/Foxy_2.json: parts 'tailB'.alpha: 2 is out of range 0..1" },
        { a => a.Write("models/trainers/Trainer_3.json", "{ \"kind\": \"trainer\", \"parts\": ["), "assets/models/trainers/Trainer_3.json: line" },
    };

    /// <summary>
    /// Each row damages one file in its own fresh copy. For example, setting RunSpeed to -10 must
    /// give a line that starts with the path of PlayerSetting.json, the field name, the value and
    /// the range 0.5..50.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_reported_naming_the_file_and_the_field(Action<AssetsCopy> breakIt, string line)
    {
        using var assets = new AssetsCopy();
        breakIt(assets);

        var report = ContentCheck.Run(assets.Root);

        Assert.False(report.Ok);
        // Only the start is compared, so a row may leave out the tail of a long message, such as a
        // list of known keys. Other problems may be reported beside it, since a deleted file can
        // be missed in more than one place.
        Assert.Contains(report.Problems, p => p.StartsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes a config object with its default values as the config file and runs the check on it.
    /// A field added to the class but not to the check comes out as an unknown key, and a default
    /// outside its limits as out of range.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameSetting))]
    [InlineData(typeof(PlayerSetting))]
    [InlineData(typeof(PetRunSetting))]
    [InlineData(typeof(DataManager))]
    public void Every_field_of_a_config_is_known_to_the_check_and_its_default_lies_in_range(Type config)
    {
        using var assets = new AssetsCopy();
        var defaults = Activator.CreateInstance(config)!;
        // Copies the game's own JSON options, so names and formats match, but leaves null fields
        // out of the file.
        var options = new JsonSerializerOptions(ConfigJson.Options) { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };
        assets.Write($"config/{config.Name}.json", JsonSerializer.Serialize(defaults, config, options));

        var report = ContentCheck.Run(assets.Root, buildModels: false);

        // Only these two kinds of problem count; bare defaults may well fail in other ways, for
        // instance by lacking entries the shipped file has.
        Assert.DoesNotContain(report.Problems, p => p.Contains("unknown key", StringComparison.Ordinal) || p.Contains("out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_field_of_a_pet_is_known_to_the_check()
    {
        using var assets = new AssetsCopy();
        // The pet is loaded through a world whose assets root is the copy, then written back over
        // its own file. The world is needed only for that and is disposed before the check runs.
        using (new World(new WorldOptions { AssetsRoot = assets.Root, RethrowErrors = true }))
            assets.Write("pets/Bunny.json", JsonSerializer.Serialize(PetDataManager.GetPetData("Bunny"), ConfigJson.Options));

        // Unlike the config test this expects no problem at all, since the values come from a
        // shipped pet and not from bare defaults.
        Assert.Empty(ContentCheck.Run(assets.Root, buildModels: false).Problems);
    }

    [Fact]
    public void A_level_with_a_colour_that_is_no_colour_fails_to_load_naming_the_field()
    {
        // The level is otherwise complete, a straight 50 metre path with one segment covering it,
        // so the colour is the one thing to complain about.
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(
            """{"path":[[0,0,0],[0,0,50]],"segments":[{"from":0,"to":50,"width":6}],"elements":[],"kerbColor":"#GGHHII"}""", "Level9.json"));

        Assert.Equal("Level9.json: field 'kerbColor': '#GGHHII' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"", e.Message);
    }

    [Fact]
    public void A_broken_model_is_logged_once_however_many_objects_use_it()
    {
        using var assets = new AssetsCopy();
        assets.Set("models/items/Coin.json", "parts[2].shape", "blob");
        // RethrowErrors is not set here, unlike in the pet test, because the error has to land in
        // the log to be counted.
        using var world = new World(new WorldOptions { AssetsRoot = assets.Root });
        ModelCatalog.Register(world.Resources);

        // The slots share one path, so a log entry per object would give 152 errors instead of
        // one.
        for (var i = 0; i < 152; i++) world.CreateObject("Coin " + i).AddComponent(new ModelSlot { Path = "Coin" });
        world.Step(1f / 60);

        var errors = world.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();
        // Comparing the whole list proves both the wording and that nothing else was logged as an
        // error.
        Assert.Equal(new[] { "models/items/Coin.json: parts 'disc'.shape: unknown shape 'blob' (known: box, sphere, cylinder, capsule, cone, plane, torus)" }, errors);
        // The validator gives the same text for the model, with assets/ put in front, so game log
        // and content check agree.
        Assert.Equal("assets/models/items/Coin.json: parts 'disc'.shape: unknown shape 'blob' (known: box, sphere, cylinder, capsule, cone, plane, torus)",
            ContentValidator.ModelProblem(world.Resources, "Coin"));
    }

    /// <summary>A copy of the shipped assets in a temporary folder, for a test to break one file of.</summary>
    public sealed class AssetsCopy : IDisposable
    {
        /// <summary>
        /// Copies the whole tree, because the check follows references between files, such as from
        /// the level list to the level files. The folder name is unique, so tests do not disturb
        /// each other.
        /// </summary>
        public AssetsCopy()
        {
            Root = Directory.CreateTempSubdirectory("petdash-content-").FullName;
            var shipped = AssetLocator.FindAssets();
            foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(Root, Path.GetRelativePath(shipped, file));
                // File.Copy does not create folders, so the target's folder has to exist first.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        public string Root { get; }

        /// <summary>
        /// Replaces the whole text without parsing it, which is how the rows with cut-off JSON are
        /// made.
        /// </summary>
        public void Write(string file, string text) => File.WriteAllText(Path.Combine(Root, file), text);

        public void Delete(string file) => File.Delete(Path.Combine(Root, file));

        /// <summary>Sets the value at a path such as "segments[0].width" or "path[1][2]".</summary>
        public void Set(string file, string path, JsonNode? value) => Edit(file, path, (parent, key, index) =>
        {
            // An array index must already exist, but an object key is added when absent; the
            // unknown key row for UnlockPetHouseCoins depends on that.
            if (index is { } i) parent.AsArray()[i] = value;
            else parent.AsObject()[key!] = value;
        });

        public void Remove(string file, string path) => Edit(file, path, (parent, key, index) =>
        {
            // Removing from an array moves the later entries down by one.
            if (index is { } i) parent.AsArray().RemoveAt(i);
            else parent.AsObject().Remove(key!);
        });

        public void Rename(string file, string key, string to) => Edit(file, key, (parent, name, _) =>
        {
            // A JSON node can have only one parent, so the value is taken out under its old name
            // before it is added under the new one; adding it first would throw. The renamed key
            // ends up last in its object.
            var value = parent[name!];
            parent.AsObject().Remove(name!);
            parent.AsObject()[to] = value;
        });

        /// <summary>
        /// Walks to the parent of the path's last step, lets the callback change it there and
        /// writes the file back. The callback gets either a key or an index, with the other null.
        /// </summary>
        private void Edit(string file, string path, Action<JsonNode, string?, int?> change)
        {
            var full = Path.Combine(Root, file);
            // Comments are skipped because the parser rejects them by default; they are gone from
            // the rewritten copy.
            var root = JsonNode.Parse(File.ReadAllText(full), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
            // Turns "segments[0].width" into segments, 0, width, and "path[1][2]" into path, 1, 2.
            var steps = path.Replace("]", "").Split('.', '[');
            var node = root;
            // Stops one step short, since setting or removing a value needs its container. A step
            // that reads as a number is taken as an array index.
            for (var i = 0; i < steps.Length - 1; i++)
                node = int.TryParse(steps[i], out var n) ? node[n]! : node[steps[i]]!;
            var last = steps[^1];
            change(node, int.TryParse(last, out _) ? null : last, int.TryParse(last, out var index) ? index : null);
            File.WriteAllText(full, root.ToJsonString());
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
