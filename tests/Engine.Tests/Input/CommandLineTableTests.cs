/*
 * Gives the built desktop program one bad command line per table row and checks how it refuses it.
 * The rows are static and cannot know the temporary folder, so they carry the marker {dir}; the
 * test swaps in the real path through Files.Fill, in the arguments and in the expected text alike.
 * xUnit makes one Files object for the class, hands it to the constructor of the test object made
 * for each row, and disposes it after the last row. BuiltProgram.Run does the starting and
 * waiting, so a row costs a whole process.
 */
using Xunit.Abstractions;

namespace PetDash.Engine.Tests.Input;
/// <summary>
/// Bad command lines given to the built program: each exits with 2 before the game starts, with one line on
/// standard error that names the flag (or the script's file and line) and what it takes. In the arguments,
/// {dir} is a folder of prepared files: "file" (a plain file) and scripts with bad lines.
/// </summary>
public sealed class CommandLineTableTests : IClassFixture<CommandLineTableTests.Files>
{
    private readonly Files files;
    private readonly ITestOutputHelper output;

    public CommandLineTableTests(Files files, ITestOutputHelper output)
    {
        this.files = files;
        this.output = output;
    }

    /// <summary>
    /// The second value is a piece the error line must contain, not the whole line, so some rows
    /// stop before the "got" part. Near neighbours pin different rules: "-3" after --frames is
    /// taken as its value and refused as a number, while "--headless" after --data-dir is
    /// recognised as a flag.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--headless", "--seconds", "NaN"], "--seconds wants a number from 0 to 1000000, got 'NaN'" },
        { ["--headless", "--seconds", "Infinity"], "--seconds wants a number from 0 to 1000000" },
        { ["--headless", "--seconds", "1e40"], "--seconds wants a number from 0 to 1000000" },
        { ["--headless", "--seconds", "1,5"], "--seconds wants a number from 0 to 1000000, got '1,5'" },
        { ["--headless", "--seconds", "-1"], "--seconds wants a number" },
        { ["--headless", "--seconds", "soon"], "--seconds wants a number" },
        { ["--headless", "--frames", "1.5"], "--frames wants a whole number from 0 to 2147483647" },
        { ["--headless", "--frames", "99999999999"], "--frames wants a whole number" },
        { ["--headless", "--frames", "-3"], "--frames wants a whole number" },
        { ["--headless", "--seed", "1,5"], "--seed wants a whole number" },
        { ["--headless", "--frames", "1", "--data-dir"], "--data-dir needs a value: DIR" },
        { ["--data-dir", "--headless", "--frames", "1"], "--data-dir wants a folder DIR, got the flag '--headless'" },
        { ["--headless", "--data-dir", ""], "--data-dir wants a folder DIR, got an empty value" },
        { ["--headless", "--frames", "1", "--data-dir", "{dir}/file"], "--data-dir {dir}/file cannot be used: it is a file" },
        { ["--headless", "--frames", "1", "--data-dir", "{dir}/file/saves"], "cannot be used: it lies under the file {dir}/file" },
        { ["--screenshot", "@5"], "--screenshot wants FILE@SECONDS" },
        { ["--screenshot", "shot.png@NaN"], "--screenshot wants FILE@SECONDS with SECONDS from 0 to 1000000" },
        { ["--headless", "--screenshot", "shot.png@1"], "--screenshot needs a window" },
        { ["--headless", "--bench"], "--bench measures the window" },
        { ["--bench", "fight"], "--bench wants battle or nothing, got 'fight'" },
        { ["--msaa", "maybe"], "--msaa wants auto, on or off" },
        { ["--headless", "--ads", "sometimes"], "--ads wants house, instant or none, got 'sometimes'" },
        { ["--headless", "--ads"], "--ads needs a value: house|instant|none" },
        { ["--headless", "--size"], "--size needs a value: WxH" },
        { ["--headless", "--script", "{dir}/nul.txt"], "{dir}/nul.txt:2: control character U+0000" },
        { ["--headless", "--script", "{dir}/long-wait.txt"], "{dir}/long-wait.txt:1: time 1e40" },
        { ["--headless", "--script", "{dir}/frames.txt"], "{dir}/frames.txt:1: '2.5' is not a whole number of frames" },
        { ["--headless", "--script", "{dir}/missing.txt"], "--script {dir}/missing.txt cannot be read" },
        { ["--headless", "--frames", "1", "--record", "{dir}"], "--record {dir} cannot be written" },
        { ["--headless", "--record"], "--record needs a value: FILE" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_value_exits_with_2_and_one_line_naming_the_flag_and_what_it_takes(string[] args, string message)
    {
        // Array.ConvertAll passes each argument through Fill; those without the marker stay as
        // they are. A program that accepts the bad line and keeps running ends here in Run's
        // TimeoutException.
        var (code, error) = BuiltProgram.Run(Array.ConvertAll(args, files.Fill));
        Assert.True(code == 2, $"exit {code}: {error}");
        // Trimming takes off the final line break, so a '\n' still found below means a second line
        // was printed.
        var line = error.TrimEnd();
        Assert.Contains(files.Fill(message), line);
        Assert.DoesNotContain('\n', line);
        // The player reads what the flag takes, never a .NET type.
        Assert.DoesNotContain("System.", line);
    }

    /// <summary>The folder of prepared files, made once for the table.</summary>
    public sealed class Files : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the folder exists when the files
        /// are written into it.
        /// </summary>
        private readonly string dir = Directory.CreateTempSubdirectory("petdash-cli").FullName;

        public Files()
        {
            // Serves two rows: as the data folder itself, and as a parent in {dir}/file/saves.
            File.WriteAllText(Path.Combine(dir, "file"), "not a folder");
            // The first line is valid on purpose: the row expects nul.txt:2, which a parser that
            // reports 1 for everything would not give. missing.txt must not be added here, because
            // its row relies on the file being absent.
            File.WriteAllText(Path.Combine(dir, "nul.txt"), "wait 0.5\ntap 0.5\0 0.5\n");
            File.WriteAllText(Path.Combine(dir, "long-wait.txt"), "wait 1e40\n");
            File.WriteAllText(Path.Combine(dir, "frames.txt"), "frames 2.5\n");
        }

        public string Fill(string text) => text.Replace("{dir}", dir, StringComparison.Ordinal);

        public void Dispose() => Directory.Delete(dir, true);
    }
}
