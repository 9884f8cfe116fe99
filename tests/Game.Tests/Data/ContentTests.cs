/*
 * Checks the shipped game content and what happens when its files are edited, missing or broken.
 * The first tests run against the shipped assets, comparing the loaded data with fixed lists and
 * with difficulty rules. The fault tests change the loaded objects in memory and pass them to
 * ContentValidator. The remaining tests work on files: AssetCopy makes a private folder, a test
 * writes or deletes a file in it, and a world built on that folder loads the result. The content
 * is reached through static Instance properties, so a world must be built before they are read.
 */
namespace PetDash.Game.Tests.Data;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Data;
using PetDash.Game.Tests;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_passes_its_checks()
    {
        using var world = new TestWorldBuilder().Build();

        // Validate returns its findings as messages, so an empty result means that the content
        // passed.
        Assert.Empty(ContentValidator.Validate(GameSetting.Instance, DataManager.Instance, PetDataManager.Instance));
        var data = DataManager.Instance;
        // Sequence equality also checks order. The fault rows below rely on it: Pets[0] must be
        // Worm and Pets[1] must be Bunny for their expected file names to match.
        Assert.Equal(new[] { "Worm", "Bunny", "Chick", "Turtle", "Foxy", "Bee", "Frog", "Dragon" }, PetDataManager.Instance.Pets.Select(p => p.Name));
        Assert.Equal(new[] { "Bunny", "Chick", "Turtle" }, data.starterPets);
        Assert.Equal(new[] { "Slime", "Bat", "Crab" }, data.gatePets);
        // The second argument to True is the failure message, so a missing level is reported by
        // its name.
        Assert.All(data.levelList, level => Assert.True(world.Resources.Exists("Levels/" + level), level));
        // Enum.GetValues returns the values sorted by number, so playerDataList needs exactly one
        // entry per skin, in that same order.
        Assert.Equal(Enum.GetValues<PlayerSkin>(), data.playerDataList.Select(p => p.SkinId));
        // Form indexes start at 0 but icon names at 1, so Stats[0] of Worm must use pet_Worm_1 and
        // Stats[2] pet_Worm_3.
        foreach (var pet in PetDataManager.Instance.Pets)
            for (var form = 0; form < 3; form++) Assert.Equal($"pet_{pet.Name}_{form + 1}", pet.Stats[form].Icon);
    }

    [Fact]
    public void The_trainer_ladder_starts_gently_and_gets_harder()
    {
        using var world = new TestWorldBuilder().Build();
        var enemies = DataManager.Instance.enemyDataList;

        Assert.True(enemies.Length >= 10);
        Assert.All(enemies, e => Assert.InRange(e.Pets.Count, 1, 3));
        var first = enemies[0].GetSumHealth();
        foreach (var starter in DataManager.Instance.starterPets)
        {
            // A level-1 starter's weakest attack (x1.5) beats the first trainer in a few hits.
            var hit = (int)Math.Round(1.5 * InBattlePetData.Create(starter, 1).Damage);
            // Adding hit - 1 before the integer division rounds up to whole hits: 30 health
            // against a hit of 12 gives 41 / 12 = 3. A starter must need two to four hits, so a
            // one-hit win fails as well as a long fight.
            Assert.InRange((first + hit - 1) / hit, 2, 4);
        }
        // Starts at 1 because each trainer is compared with the one before. Both comparisons are
        // strict, so two neighbours with equal health or equal reward fail, and the message names
        // the later trainer.
        for (var i = 1; i < enemies.Length; i++)
        {
            Assert.True(enemies[i].GetSumHealth() > enemies[i - 1].GetSumHealth(), enemies[i].Name);
            Assert.True(enemies[i].RewardAmount > enemies[i - 1].RewardAmount, enemies[i].Name);
        }
    }

    /// <summary>
    /// Each row pairs one edit of the loaded content with the start of the message it must cause.
    /// The positions matter: removing one of Worm's three forms leaves 2 entries, and dropping the
    /// pirate entry is noticed through progressRewardSkins[3], which still refers to it.
    /// </summary>
    public static TheoryData<Action<GameSetting, DataManager, PetDataManager>, string> Faults => new()
    {
        { (g, d, p) => p.Pets[0].Stats.RemoveAt(2), "assets/pets/Worm.json: Stats has 2 entries" },
        { (g, d, p) => p.Pets[1].Stats[1].UpgradeBlock = new ItemBlock(), "assets/pets/Bunny.json: Stats[1].UpgradeBlock must list Candy, Mushroom, Egg" },
        { (g, d, p) => d.enemyDataList[2].Pets[0].Name = "Wrom", "assets/config/DataManager.json: enemyDataList[2].Pets[0].Name 'Wrom' is not a pet" },
        { (g, d, p) => d.enemyDataList = Array.Empty<EnemyData>(), "assets/config/DataManager.json: enemyDataList is empty" },
        { (g, d, p) => d.items = d.items.Append(new ItemData { Type = ItemType.Candy }).ToArray(), "assets/config/DataManager.json: items has 2 entries of Candy" },
        { (g, d, p) => d.items = d.items.Where(i => i.Type != ItemType.Egg).ToArray(), "assets/config/DataManager.json: items has 0 entries of Egg" },
        { (g, d, p) => d.playerDataList = d.playerDataList.Where(s => s.SkinId != PlayerSkin.pirate).ToArray(), "assets/config/DataManager.json: progressRewardSkins[3] pirate is not in playerDataList" },
        { (g, d, p) => d.starterPets[0] = "Unicorn", "assets/config/DataManager.json: starterPets[0] 'Unicorn' is not a pet" },
        { (g, d, p) => g.OpenShopChangeBlock = new ItemBlock { items = new[] { ItemType.Egg }, numbers = new[] { 5 } }, "assets/config/GameSetting.json: OpenShopChangeBlock must list" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_content_fault_is_reported_with_its_file_and_field(Action<GameSetting, DataManager, PetDataManager> fault, string message)
    {
        // The fault changes the shared instances themselves, so each case builds its own world
        // instead of sharing one.
        using var world = new TestWorldBuilder().Build();
        var (g, d, p) = (GameSetting.Instance, DataManager.Instance, PetDataManager.Instance);

        fault(g, d, p);

        // Looks for one matching message among possibly several, since a single edit may break
        // more than one rule. Only the start is compared, which lets a row leave out the rest of a
        // long message.
        Assert.Contains(ContentValidator.Validate(g, d, p), e => e.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_tuning_file_keeps_defaults_for_what_it_leaves_out_and_is_read_again_by_the_next_world()
    {
        using var assets = new AssetCopy();
        // This replaces the whole file, so RunSpeed is the only value in it. The 8 and Ease.Flash
        // expected below can therefore come only from the defaults of PlayerSetting.
        File.WriteAllText(assets.Config("PlayerSetting"), """{ "RunSpeed": 12.5 }""");
        using (var world = assets.CreateWorld())
            Assert.Equal((12.5f, 8f, Ease.Flash), (PlayerSetting.Instance.RunSpeed, PlayerSetting.Instance.LandSpeed, PlayerSetting.Instance.JumpEase));

        // Rewritten only after the first world is disposed. If the earlier instance were carried
        // over, the next world would still show 12.5 instead of 9.
        File.WriteAllText(assets.Config("PlayerSetting"), """{ "RunSpeed": 9 }""");
        using (var world = assets.CreateWorld())
            Assert.Equal(9f, PlayerSetting.Instance.RunSpeed);
    }

    /// <summary>
    /// The rows cover a deleted file, JSON that is cut off, and valid JSON whose array does not fit
    /// the member. The last two must give the same "cannot be read" message.
    /// </summary>
    [Theory]
    [InlineData(null, "assets/config/PlayerSetting.json is missing; using the defaults of PlayerSetting")]
    [InlineData("""{ "RunSpeed": """, "assets/config/PlayerSetting.json cannot be read")]
    [InlineData("""{ "PetFollowOffset": [1, 2] }""", "assets/config/PlayerSetting.json cannot be read")]
    public void A_missing_or_broken_tuning_file_logs_and_falls_back_to_defaults(string? text, string message)
    {
        using var assets = new AssetCopy();
        assets.Write(assets.Config("PlayerSetting"), text);
        // With rethrowing off, the logged error does not stop the test, which can then check both
        // the fallback value and the log.
        using var world = assets.CreateWorld(rethrow: false);

        Assert.Equal(10f, PlayerSetting.Instance.RunSpeed);
        Assert.True(world.Log.Contains(message, LogLevel.Error));
    }

    /// <summary>
    /// Unlike a tuning file, this content has no fallback. The rows mix files that are absent or
    /// unreadable with files that parse but break a rule: a GameSetting holding only HalfRoadWidth
    /// is readable, yet fails because BuyTraders offers no Candy.
    /// </summary>
    [Theory]
    [InlineData("config/DataManager.json", null, "assets/config/DataManager.json is missing")]
    [InlineData("config/GameSetting.json", """{ "GateColors": ["red"] }""", "assets/config/GameSetting.json cannot be read")]
    [InlineData("config/GameSetting.json", """{ "HalfRoadWidth": 3 }""", "assets/config/GameSetting.json: BuyTraders has 0 offers of Candy")]
    [InlineData("config/PetDataManager.json", "[", "assets/config/PetDataManager.json cannot be read")]
    [InlineData("pets/Frog.json", null, "assets/pets/Frog.json is missing")]
    [InlineData("pets/Worm.json", """{ "Stats": [ { "HP": 5 } ] }""", "assets/pets/Worm.json: Stats has 1 entries")]
    public void Broken_content_fails_to_load_naming_the_file(string file, string? text, string message)
    {
        using var assets = new AssetCopy();
        assets.Write(Path.Combine(assets.Root, file), text);
        // Stays outside Assert.Throws because building the world must succeed even on broken
        // content; the failure belongs to the first use of the data.
        using var world = assets.CreateWorld();

        // Reading the properties is what triggers the load, hence the discards. PetDataManager is
        // not touched here, so faults in the pet files must also surface through these two reads.
        var e = Assert.Throws<InvalidDataException>(() =>
        {
            _ = GameSetting.Instance;
            _ = DataManager.Instance;
        });
        Assert.Contains(message, e.Message);
    }

    /// <summary>A copy of the shipped config and pet files that a test may break.</summary>
    private sealed class AssetCopy : IDisposable
    {
        public AssetCopy()
        {
            Root = Directory.CreateTempSubdirectory("petdash-assets-").FullName;
            var shipped = AssetLocator.FindAssets();
            // Copies only the JSON files directly inside these two folders; a test that needs to
            // break another kind of asset must extend the list.
            foreach (var folder in new[] { "config", "pets" })
            {
                Directory.CreateDirectory(Path.Combine(Root, folder));
                foreach (var f in Directory.GetFiles(Path.Combine(shipped, folder), "*.json"))
                    File.Copy(f, Path.Combine(Root, folder, Path.GetFileName(f)));
            }
        }

        public string Root { get; }
        public string Config(string name) => Path.Combine(Root, "config", name + ".json");

        /// <summary>
        /// A null text stands for a missing file, which lets one theory parameter cover both absent
        /// and damaged files.
        /// </summary>
        public void Write(string path, string? text)
        {
            if (text == null) File.Delete(path);
            else File.WriteAllText(path, text);
        }

        /// <summary>
        /// Rethrowing is on by default, so an unexpected error fails the test; pass false when the
        /// logged error is itself the subject.
        /// </summary>
        public World CreateWorld(bool rethrow = true) => new TestWorldBuilder().WithOptions(o => o with { AssetsRoot = Root, RethrowErrors = rethrow }).Build();

        /// <summary>
        /// Tests declare the copy before the world. Using declarations are disposed in reverse
        /// order, so the world is closed before its folder is deleted.
        /// </summary>
        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
