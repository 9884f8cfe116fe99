/*
 * Runs Log against real files in a temporary folder, with FaultyFiles refusing chosen steps in the
 * first test. That test swaps Console.Error, which the whole process shares, so the class belongs
 * to a collection that does not run in parallel with others. The other two tests write past
 * Log.MaxFileBytes and check what ends up in the file and in its ".1" neighbour.
 */
namespace PetDash.Engine.Tests.Storage;

using PetDash.Engine.Diagnostics;

[CollectionDefinition(nameof(StandardErrorCollection), DisableParallelization = true)]
public sealed class StandardErrorCollection;

/// <summary>The log's file on a disk that refuses it, and its cap. These read standard error, so they run alone.</summary>
[Collection(nameof(StandardErrorCollection))]
public class LogFileTests
{
    private const string Name = "petdash.log";

    public static TheoryData<string> Refusals => ["writes fail", "open fails", "path is a folder", "rotation fails"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_log_file_the_disk_refuses_is_dropped_after_one_warning_and_logging_goes_on(string refusal)
    {
        using var folder = new StorageFolder();
        var path = folder.File(Name);
        var disk = new FaultyFiles();
        switch (refusal)
        {
            case "writes fail": disk.FullDisk(); break;
            case "open fails": disk.Fail(FileStep.Open); break;
            case "path is a folder": Directory.CreateDirectory(path); break;
            case "rotation fails":
                // A file already at the cap makes rotation due by the first line at the latest,
                // and the Move it needs is refused.
                File.WriteAllBytes(path, new byte[Log.MaxFileBytes]);
                disk.Fail(FileStep.Move);
                break;
        }
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            using var log = new Log(path, files: disk);
            log.Info("line 0");
            // The first line has met the refusal by now. An unchanged count after 49 more lines
            // shows that the log has stopped trying the disk.
            var calls = disk.Calls.Count;
            // Only Info and Error are written here, so the single warning counted below is the
            // log's own.
            for (var i = 1; i < 50; i++) log.Write(i % 2 == 0 ? LogLevel.Info : LogLevel.Error, "line " + i);

            Assert.Equal(calls, disk.Calls.Count);
            Assert.Equal(1, log.WarningCount);
            Assert.True(log.Contains($"log file {path} cannot be written", LogLevel.Warning));
            Assert.True(log.Contains("line 49", LogLevel.Error));
        }
        finally
        {
            // Restored even when an assertion throws, or later tests would write to this
            // StringWriter.
            Console.SetError(before);
        }
        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("log file " + path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_past_its_cap_at_start_is_moved_to_the_older_file()
    {
        using var folder = new StorageFolder();
        var path = folder.File(Name);
        File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes + 10));

        using (var log = new Log(path)) log.Info("new run");

        Assert.Equal("new run" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal(Log.MaxFileBytes + 10, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void A_long_run_keeps_the_log_under_its_cap_with_one_older_file()
    {
        using var folder = new StorageFolder();
        var path = folder.File(Name);
        var line = new string('y', 99);
        // A line is 99 characters and a newline, about 100 bytes, so the run writes some 2.5 caps.
        // That takes two rotations, the second replacing the first older file, and leaves about
        // half a cap in the current one.
        var lines = (int)(2.5 * Log.MaxFileBytes / 100);

        using (var log = new Log(path))
            for (var i = 0; i < lines; i++) log.Info(i == lines - 1 ? "last" : line);

        Assert.InRange(new FileInfo(path).Length, 1, Log.MaxFileBytes);
        Assert.InRange(new FileInfo(path + ".1").Length, Log.MaxFileBytes - 100, Log.MaxFileBytes);
        Assert.EndsWith("last" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal([Name, Name + ".1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }
}
