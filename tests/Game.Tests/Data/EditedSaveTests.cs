/*
 * Feeds damaged save texts to the profile and checks what is kept, what is mended and what is
 * reported. Each case goes through DataWorld, which stores the text, builds a Profile that reads
 * it, and gives access to the saved text, the log and the kept copies. Values of the wrong kind
 * and values that break a rule are reported in two separate warning lines, which AssertOneLine
 * checks. The second test restarts the world to show that mending happens once.
 */
namespace PetDash.Game.Tests.Data;

using PetDash.Engine.Diagnostics;

/// <summary>Hand-edited and damaged saves: what each loads as, and what the log and the kept copy say.</summary>
public class EditedSaveTests
{
    /// <summary>
    /// A valid block that is put into larger raw strings, where it must come through the mending
    /// unchanged.
    /// </summary>
    private const string Block123 = """{"items":[0,1,2],"numbers":[1,2,3]}""";

    // Each row: a stored text; the members (of a record read from "{}") that saving it back must differ in; the
    // values named as unreadable, in one line; and what the repair must say it changed, in another.
    public static TheoryData<string, string, string[], string[]> Cases => new()
    {
        { """{"Level":"5","CoinAmount":25,"MusicOn":false}""", """{"Level":1,"CoinAmount":25,"MusicOn":false}""", ["Level (\"5\")"], [] },
        { """{"SoundOn":1,"Level":4}""", """{"Level":4}""", ["SoundOn (1)"], [] },
        { """{"CoinAmount":3000000000,"Level":4}""", """{"Level":4}""", ["CoinAmount (3000000000)"], [] },
        { """{"collectedPets":{},"CoinAmount":5}""", """{"CoinAmount":5}""", ["collectedPets ({})"], [] },
        {
            """{"LastTimeBattle":"yesterday","CurrentBlock":[1,2,3],"showedSkins":[1,"x",2],"firstSelectedPets":["Worm",3],"LastTimeCatchPet":1.5}""",
            """{"showedSkins":[1,2],"firstSelectedPets":["Worm"]}""",
            ["LastTimeBattle (\"yesterday\")", "CurrentBlock ([1,2,3])", "showedSkins[1] (\"x\")", "firstSelectedPets[1] (3)", "LastTimeCatchPet (1.5)"], []
        },
        {
            $$"""{"collectedPets":[{"Name":"Worm","Level":"3","Block":{{Block123}}},{"Name":7,"Level":2},{"Name":"Bunny","Level":2,"Block":"none"}]}""",
            $$"""{"collectedPets":[{"Name":"Worm","Level":1,"Block":{{Block123}}},{"Name":"Bunny","Level":2,"Block":null}]}""",
            ["collectedPets[0].Level (\"3\")", "collectedPets[1].Name (7)", "collectedPets[2].Block (\"none\")"], []
        },
        {
            """{"CurrentBlock":{"items":[0,1,2],"numbers":[4,"x",6]},"ShopCollectBlock":{"items":"all","numbers":[1,2,3]}}""",
            """{"CurrentBlock":{"items":[0,1,2],"numbers":[4,0,6]},"ShopCollectBlock":{"items":[0,1,2],"numbers":[0,0,0]}}""",
            ["CurrentBlock.numbers[1] (\"x\")", "ShopCollectBlock.items (\"all\")"],
            ["ShopCollectBlock (items [], counts [1,2,3]) became (items [0,1,2], counts [0,0,0])"]
        },
        {
            """{"CurrentBlock":{"items":[0,1,2],"numbers":[5]}}""",
            """{"CurrentBlock":{"items":[0,1,2],"numbers":[5,0,0]}}""", [],
            ["CurrentBlock (items [0,1,2], counts [5]) became (items [0,1,2], counts [5,0,0])"]
        },
        {
            """{"CurrentBlock":{"items":[2,0],"numbers":[7,3,9]},"ShopChangeCollectBlock":{"items":[0,1,2],"numbers":[-4,2,1,8]}}""",
            """{"CurrentBlock":{"items":[0,1,2],"numbers":[3,0,7]},"ShopChangeCollectBlock":{"items":[0,1,2],"numbers":[0,2,1]}}""", [],
            ["CurrentBlock (items [2,0], counts [7,3,9]) became (items [0,1,2], counts [3,0,7])", "ShopChangeCollectBlock (items [0,1,2], counts [-4,2,1,8]) became"]
        },
        {
            """{"collectedPets":[{"Name":"Nope","Level":2,"Block":null},{"Name":"Worm","Level":99,"Block":{"items":[0],"numbers":[4]}},{"Name":"Bunny","Level":0,"Block":null},{"Level":3}],"CurrentPetIndex":2}""",
            """{"collectedPets":[{"Name":"Worm","Level":15,"Block":{"items":[0,1,2],"numbers":[4,0,0]}},{"Name":"Bunny","Level":1,"Block":null}],"CurrentPetIndex":1}""", [],
            ["pet \"Nope\" is not in the pet catalogue and was dropped", "pet \"Worm\" level 99 became 15", "pet \"Worm\" Block (items [0], counts [4]) became", "pet \"Bunny\" level 0 became 1", "a pet without a name was dropped", "CurrentPetIndex 2 became 1"]
        },
        {
            // The active pet (index -1 wraps to the second Worm) is the copy kept, so it stays active.
            """{"collectedPets":[{"Name":"Bunny","Level":3,"Block":null},{"Name":"Worm","Level":2,"Block":{"items":[0,1,2],"numbers":[3,0,0]}},{"Name":"Bunny","Level":4,"Block":null},{"Name":"Worm","Level":2,"Block":{"items":[0,1,2],"numbers":[1,0,0]}}],"CurrentPetIndex":-1}""",
            """{"collectedPets":[{"Name":"Bunny","Level":4,"Block":null},{"Name":"Worm","Level":2,"Block":{"items":[0,1,2],"numbers":[1,0,0]}}],"CurrentPetIndex":1}""", [],
            ["pet \"Bunny\" was owned twice; kept the one at level 4", "pet \"Worm\" was owned twice; kept the one at level 2 with 1 items to go", "CurrentPetIndex -1 became 1"]
        },
        { """{"EnemyIndex":-3,"CurrentPetIndex":4}""", """{}""", [], ["EnemyIndex -3 became 0", "CurrentPetIndex 4 became 0"] },
    };

    /// <summary>
    /// Unreadable values fall back alone, so a Level of "5" becomes 1 while CoinAmount beside it
    /// survives. Blocks are rebuilt in the order candy, mushroom, egg: items [2,0] with counts
    /// [7,3,9] become [3,0,7], as the third count has no item. CurrentPetIndex follows its pet when
    /// others are dropped: index 2 meant Bunny, which ends up at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_edited_save_keeps_what_it_can_read_mends_the_rest_and_keeps_the_original(string stored, string changedMembers, string[] unreadable, string[] repairs)
    {
        // Uses a real data folder, because the copy of the damaged text is a file beside the
        // store.
        using var data = new DataWorld();
        data.StartProfile(stored).SaveData();

        // The whole text is compared, so a member the row does not name must still have its
        // default value.
        Assert.Equal(ProfileTests.ExpectedText(changedMembers), data.SavedText());
        AssertOneLine(data.World.Log, "saved profile: could not read ", unreadable);
        AssertOneLine(data.World.Log, "saved profile repaired: ", repairs);
        // The kept copy must be the stored text exactly, not the mended one, and there must be
        // just one even if several values were bad.
        Assert.Equal(stored, Assert.Single(data.KeptTexts()));
        Assert.Contains(data.World.Log.Notices, n => n.Contains("kept it as ", StringComparison.Ordinal));
        // Mending counts as a warning, never an error, so a run that is judged by its error count
        // still passes.
        Assert.Equal(0, data.World.Log.ErrorCount);
    }

    [Fact]
    public void A_mended_save_loads_clean_the_next_time()
    {
        using var data = new DataWorld();
        // Combines an unreadable value with a block that is too short, so both kinds of mending
        // take place. SaveData is not called here: the mended record has to reach the store
        // without the test asking for it.
        data.StartProfile("""{"Level":"5","CurrentBlock":{"items":[0,1,2],"numbers":[5]},"CoinAmount":9}""");

        data.Restart();
        // Calls the overload without a text, so it reads what the first start left behind; passing
        // the text again would only repeat the damage.
        var profile = data.StartProfile();

        Assert.Equal((1, 9), (profile.Level, profile.CoinAmount));
        Assert.Equal(new[] { 5, 0, 0 }, profile.UserData.CurrentBlock!.numbers);
        Assert.Equal(0, data.World.Log.WarningCount);
        // Still the one copy from the first start: a clean load must not add another.
        Assert.Single(data.KeptTexts());
    }

    /// <summary>
    /// Checks that everything of one kind is reported in a single warning, found by how its text
    /// starts.
    /// </summary>
    private static void AssertOneLine(Log log, string start, string[] fragments)
    {
        var lines = log.Recent.Where(e => e.Level == LogLevel.Warning && e.Text.StartsWith(start, StringComparison.Ordinal)).ToList();
        // An empty list means that the line must be absent, not merely that nothing is asked of
        // it. Without this branch, Single below would fail the rows that expect no such report.
        if (fragments.Length == 0)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines).Text;
        // Fragments are checked one by one, so their order and the words between them are free to
        // change.
        foreach (var f in fragments) Assert.Contains(f, line, StringComparison.Ordinal);
    }
}
