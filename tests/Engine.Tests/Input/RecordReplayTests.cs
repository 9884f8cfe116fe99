/*
 * Plays the built program twice, first by its autoplayer while recording and then from that
 * recording, and compares the two settings files as text. Each run has its own data folder, so the
 * second cannot pick up progress from the first, and both get seed 7.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace PetDash.Engine.Tests.Input;
/// <summary>A run recorded with --record and replayed with --script ends in the same saved profile: a player's report carries its reproduction.</summary>
public sealed class RecordReplayTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string dir = Directory.CreateTempSubdirectory("petdash-record").FullName;

    public RecordReplayTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void An_autoplayed_run_replayed_from_its_recording_with_the_same_seed_saves_the_same_profile()
    {
        var record = Path.Combine(dir, "run.txt");
        var played = Path.Combine(dir, "played");
        var replayed = Path.Combine(dir, "replayed");
        var first = BuiltProgram.Run(["--headless", "--autoplay", "--seconds", "120", "--seed", "7", "--data-dir", played, "--record", record]);
        Assert.True(first.Code == 0, first.Error);
        var script = File.ReadAllText(record);
        Assert.StartsWith("# PetDash input recording\n# seed 7\n# clock fixed, 1/60 s a frame\n", script.ReplaceLineEndings("\n"));
        // The leading line break ties the match to the start of a line: the recording must hold a
        // real press, not just its header.
        Assert.Contains("\ndown ", script);

        // Without --autoplay, the presses in this run have to come from the script.
        var second = BuiltProgram.Run(["--headless", "--script", record, "--seed", "7", "--data-dir", replayed]);
        Assert.True(second.Code == 0, second.Error);
        var saved = File.ReadAllText(Path.Combine(played, "settings.json"));
        // Two runs that got nowhere would also save equal profiles, so the comparison counts only
        // once a level has been finished.
        Assert.True(LevelReached(saved) > 1, "the autoplayer finished no level, so the comparison shows little");
        Assert.Equal(saved, File.ReadAllText(Path.Combine(replayed, "settings.json")));
    }

    private static int LevelReached(string settings)
    {
        using var store = JsonDocument.Parse(settings);
        // The profile is JSON kept as a string inside JSON, so it takes a second parse:
        // {"UserDataKey":"{\"Level\":3}"} gives 3. A missing property throws and fails the test.
        using var profile = JsonDocument.Parse(store.RootElement.GetProperty("UserDataKey").GetString()!);
        return profile.RootElement.GetProperty("Level").GetInt32();
    }
}
