/*
 * Runs the desktop program as a separate process and judges it by exit code, standard error and
 * the files it leaves. Good runs, one headless and one with a window, must end with 0 and write a
 * log or a picture; bad arguments or a bad script must end with 2 and name the problem. The tests
 * work with temporary paths and delete them in a finally block, so a failed assertion leaves
 * nothing behind.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace PetDash.Engine.Tests.Input;
/// <summary>
/// Runs the built program as a player or a script would; fails, naming the build to run, when the program has not
/// been built beside the tests. The windowed run is skipped without a display.
/// </summary>
public class ProgramRunTests
{
    private readonly ITestOutputHelper output;

    public ProgramRunTests(ITestOutputHelper output) => this.output = output;

    private static (int Code, string Error) Run(params string[] args) => BuiltProgram.Run(args);

    /// <summary>
    /// Returns true so that it can close a condition: with &amp;&amp; it runs, and writes its
    /// reason, only when the part before it holds.
    /// </summary>
    private bool Skip(string why)
    {
        output.WriteLine("skipped: " + why);
        return true;
    }

    [Fact]
    public void A_headless_run_of_five_seconds_ends_cleanly_and_writes_its_log_in_the_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("petdash-run").FullName;
        try
        {
            var watch = Stopwatch.StartNew();
            var (code, error) = Run("--headless", "--seconds", "5", "--data-dir", data, "--seed", "3");
            Assert.True(code == 0, error);
            // The time covers the start of the process as well as the five game seconds, and is
            // stricter than the 90 seconds after which BuiltProgram.Run gives up.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30));
            Assert.Contains("PetDash starting", File.ReadAllText(Path.Combine(data, "petdash.log")));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--size 10x", "--size wants WIDTHxHEIGHT")]
    [InlineData("--screenshot shot.png", "--screenshot wants FILE@SECONDS")]
    [InlineData("--headless --demo nowhere", "unknown demo 'nowhere'")]
    public void A_bad_command_line_exits_with_2_and_names_the_problem(string args, string message)
    {
        // Splitting at spaces turns "--size 10x" into two arguments, so a row cannot hold a value
        // with a space in it.
        var (code, error) = Run(args.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_bad_script_line_exits_with_2_and_names_the_file_and_line()
    {
        var script = Path.GetTempFileName();
        try
        {
            // Two valid lines come first, so the expected number 3 shows that lines are really
            // counted.
            File.WriteAllText(script, "wait 0.5\ntap 0.5 0.5\nswipe left\n");
            var (code, error) = Run("--headless", "--script", script);
            Assert.Equal(2, code);
            Assert.Contains($"{script}:3: unknown step 'swipe'", error);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void The_windowed_showcase_saves_a_portrait_screenshot_when_a_display_exists()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Skip("no display")) return;
        var dir = Directory.CreateTempSubdirectory("petdash-shot").FullName;
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            // The picture is due at 0.5 s and the run ends at 1 s, which leaves time for it to be
            // written.
            var (code, error) = Run("--demo", "--screenshot", shot + "@0.5", "--seconds", "1", "--data-dir", dir);
            Assert.True(code == 0, error);
            var png = File.ReadAllBytes(shot);
            // PNG header, then width and height big-endian in the IHDR chunk.
            Assert.Equal(0x89, png[0]);
            // Width starts at byte 16, after 8 bytes of signature, 4 of chunk length and 4 of
            // chunk type. 540 is stored as 0, 0, 2, 28, and 2 * 256 + 28 = 540.
            Assert.Equal(540, png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19]);
            Assert.Equal(960, png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23]);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
