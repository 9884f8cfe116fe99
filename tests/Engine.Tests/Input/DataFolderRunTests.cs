using Xunit.Abstractions;

namespace PetDash.Engine.Tests.Input;
/// <summary>The built program on data folders that cannot take a game: one in use, one that cannot be written, one whose saves fail.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string dir = Directory.CreateTempSubdirectory("petdash-folder").FullName;

    public DataFolderRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_exits_with_1_and_the_folder_is_free_again_once_the_first_dies()
    {
        var data = Path.Combine(dir, "data");
        using var first = BuiltProgram.Start(["--headless", "--seconds", "100000", "--data-dir", data]);
        try
        {
            var log = Path.Combine(data, "petdash.log");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("PetDash starting", StringComparison.Ordinal)))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60) && !first.HasExited, "the first game did not start");
                Thread.Sleep(50);
            }
            var (code, error) = BuiltProgram.Run(["--headless", "--frames", "1", "--data-dir", data]);
            Assert.Equal(1, code);
            Assert.Equal($"PetDash is already running with data folder {data}", error.TrimEnd());
        }
        finally
        {
            // Killed, not asked to quit: the system must drop the lock of a process that never got to let go.
            first.Kill(true);
            first.WaitForExit();
        }
        var again = BuiltProgram.Run(["--headless", "--frames", "1", "--data-dir", data]);
        Assert.True(again.Code == 0, again.Error);
    }

    [Fact]
    public void A_default_data_folder_that_cannot_be_written_lets_the_game_run_and_says_progress_cannot_be_saved()
    {
        if (!OperatingSystem.IsLinux()) return;
        var file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "");
        var (code, error) = BuiltProgram.Run(["--headless", "--seconds", "2"], new Dictionary<string, string> { ["XDG_DATA_HOME"] = file });
        Assert.NotEqual(2, code);
        Assert.Contains($"Progress cannot be saved: the data folder {file}/PetDash lies under the file {file}", error);
    }

    [Fact]
    public void A_headless_run_that_logged_errors_exits_with_1_and_counts_them_at_the_end()
    {
        var data = Path.Combine(dir, "data");
        // A folder where the save's temporary file goes: every save fails.
        Directory.CreateDirectory(Path.Combine(data, "settings.json.tmp"));
        // No app-open card at boot, so the game is in and saving within the two seconds.
        var (code, error) = BuiltProgram.Run(["--headless", "--seconds", "2", "--ads", "none", "--data-dir", data]);
        var errors = File.ReadAllLines(Path.Combine(data, "petdash.log")).Count(l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.True(errors > 0, "no error was logged; the failing save no longer logs one");
        Assert.Equal(1, code);
        Assert.EndsWith($"PetDash logged {errors} error line{(errors == 1 ? "" : "s")}; see {data}/petdash.log", error.TrimEnd());
    }
}
