/*
 * Checks that SettingsStore keeps a loadable save when a file step fails or a file on disk is
 * damaged. Each test lays down earlier saves or hand-written files in a StorageFolder, opens a
 * store, sets "coins" and usually saves. Results are then read from disk: LoadsWhole opens a
 * second store with its own log and asserts that no recovery was needed, while CoinsIn parses one
 * file directly.
 */
namespace PetDash.Engine.Tests.Storage;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Storage;

public class SettingsStoreFaultTests
{
    /// <summary>A step that fails, the paths it fails on, and whether the save still reaches the main file.</summary>
    public static TheoryData<FileStep, string, bool> SaveSteps => new()
    {
        { FileStep.Write, ".tmp", false },
        { FileStep.Flush, ".tmp", false },
        { FileStep.Copy, ".bak", true },
        { FileStep.Flush, ".bak", true },
        { FileStep.Move, SettingsStore.FileName, false },
        { FileStep.FlushDirectory, "", true },
    };

    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void A_save_failing_at_any_step_leaves_a_whole_save_and_no_temp_file(FileStep step, string suffix, bool saved)
    {
        using var folder = new StorageFolder();
        // Two saves leave 10 in the main file and 5 in the backup, so both files exist before the
        // fault.
        folder.Saved("5", "10");
        var store = folder.Open(new FaultyFiles().Fail(step, suffix));
        store.SetString("coins", "20");

        Assert.Equal(saved, store.Save());

        Assert.False(File.Exists(folder.Temp));
        // A failed backup or folder flush still lets 20 through; a failure on the temp file or in
        // the move leaves 10.
        Assert.Equal(saved ? "20" : "10", folder.LoadsWhole());
        // Which value the backup holds depends on how far the save got: 5 if the temp file failed,
        // 10 if the move failed after the copy was made. Either way it has to parse.
        if (File.Exists(folder.Backup)) Assert.Contains(StorageFolder.CoinsIn(folder.Backup), new[] { "5", "10" });
        if (saved) return;
        var notice = Assert.Single(folder.Log.Notices);
        Assert.Contains("the last save is kept in " + folder.Main, notice);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_save_tells_the_player_once_and_the_log_goes_on()
    {
        using var folder = new StorageFolder();
        folder.Saved("10");
        var disk = new FaultyFiles().FullDisk();
        // The log shares the store's full disk, so its own appends are refused as well and its
        // lines can only be found in memory.
        using var log = new Log(folder.File("petdash.log"), files: disk);
        var store = new SettingsStore(folder.Path, log, disk);
        store.SetString("coins", "20");

        Assert.False(store.Save());
        // The second failure adds an error to the log but no second notice, hence two errors and
        // one notice below.
        Assert.False(store.Save());
        for (var i = 0; i < 100; i++) log.Info("frame " + i);

        Assert.False(File.Exists(folder.Temp));
        Assert.Equal("10", folder.LoadsWhole());
        var notice = Assert.Single(log.Notices);
        Assert.Contains("No space left on device", notice);
        Assert.Contains("kept in " + folder.Main, notice);
        Assert.Equal(2, log.ErrorCount);
        Assert.Single(disk.Calls, c => c.StartsWith("Append", StringComparison.Ordinal));
        Assert.True(log.Contains("frame 99"));
    }

    [Fact]
    public void Each_save_flushes_the_new_file_the_backup_and_then_the_folder()
    {
        using var folder = new StorageFolder();
        folder.Saved("10");
        var disk = new FaultyFiles();
        // Saved used the real disk, so the calls recorded here belong to this one save.
        var store = folder.Open(disk);
        store.SetString("coins", "20");

        Assert.True(store.Save());

        var dir = Path.GetFileName(folder.Path);
        // The order is what protects the data. The new file and the backup are both flushed before
        // the move replaces the main file, so a crash at any point leaves a whole save to load.
        // The folder is flushed last because the rename itself has to reach the disk too.
        Assert.Equal(
            ["Write settings.json.tmp", "Flush settings.json.tmp", "Copy settings.json.bak", "Flush settings.json.bak", "Move settings.json", "FlushDirectory " + dir],
            disk.Calls);
        Assert.Equal("10", StorageFolder.CoinsIn(folder.Backup));
    }

    [Fact]
    public void A_backup_path_that_cannot_be_written_still_lets_the_main_file_save()
    {
        using var folder = new StorageFolder();
        folder.Saved("10");
        // A folder in the backup's place makes the copy fail on the real disk, with no FaultyFiles
        // involved.
        Directory.CreateDirectory(folder.Backup);
        var store = folder.Open();
        store.SetString("coins", "20");

        Assert.True(store.Save());

        Assert.Equal("20", folder.LoadsWhole());
        Assert.True(Directory.Exists(folder.Backup));
        Assert.True(folder.Log.Contains("the backup " + folder.Backup + " could not be written", LogLevel.Warning));
    }

    [Fact]
    public void A_missing_main_file_loads_the_backup_and_the_next_save_keeps_it()
    {
        using var folder = new StorageFolder();
        File.WriteAllText(folder.Backup, StorageFolder.Text("42"));

        var store = folder.Open();

        Assert.Equal("42", store.GetString("coins"));
        var notice = Assert.Single(folder.Log.Notices);
        Assert.Contains($"{folder.Main} was missing; loaded the backup {folder.Backup}", notice);
        store.SetString("coins", "43");
        Assert.True(store.Save());
        Assert.Equal("43", folder.LoadsWhole());
        // The value that was recovered stays one step behind the new one, so the save has not used
        // up the only good copy.
        Assert.Equal("42", StorageFolder.CoinsIn(folder.Backup));
    }

    /// <summary>The main file's text (null for none), and the coins the start ends with.</summary>
    public static TheoryData<string?, string> CorruptBackups => new()
    {
        { null, "" },
        { "{\"coins\":", "" },
        { StorageFolder.Text("10"), "10" },
    };

    [Theory]
    [MemberData(nameof(CorruptBackups))]
    public void A_corrupt_backup_is_set_aside_before_anything_is_written_over_it(string? main, string coins)
    {
        using var folder = new StorageFolder();
        // Cut off inside the value, so it does not parse, and its exact text identifies the file
        // once it has been renamed.
        const string corrupt = "{\"coins\":\"7";
        if (main != null) File.WriteAllText(folder.Main, main);
        File.WriteAllText(folder.Backup, corrupt);

        var store = folder.Open();
        Assert.Equal(coins, store.GetString("coins"));
        store.SetString("coins", "20");
        Assert.True(store.Save());

        var aside = Assert.Single(folder.SetAside(SettingsStore.FileName + ".bak"));
        Assert.Equal(corrupt, File.ReadAllText(aside));
        Assert.Equal("20", folder.LoadsWhole());
        Assert.True(folder.Log.Contains("kept it as " + aside));
        // The player gets a notice only in the cases where the start ends without coins. When the
        // main file loads its 10, the damaged backup is reported in the log alone.
        Assert.Equal(coins == "", folder.Log.Notices.Any(n => n.Contains(aside, StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unreadable_main_file_is_kept_aside_and_the_notice_names_both_files()
    {
        using var folder = new StorageFolder();
        folder.Saved("10", "20");
        File.WriteAllText(folder.Main, "{\"coins\":\"2");

        var store = folder.Open();

        Assert.Equal("10", store.GetString("coins"));
        // The pattern settings.json.unreadable-* does not match a backup set aside, so the single
        // hit has to be the main file.
        var aside = Assert.Single(folder.SetAside(SettingsStore.FileName));
        Assert.Equal("{\"coins\":\"2", File.ReadAllText(aside));
        var notice = Assert.Single(folder.Log.Notices);
        Assert.Contains($"kept it as {aside}; loaded the backup {folder.Backup}", notice);
    }
}
