using System.Globalization;
using System.Text.Json;

namespace PetDash.Engine.Storage;

using PetDash.Engine.Diagnostics;

/// <summary>
/// The key-value settings store: one JSON object of string values in <c>settings.json</c> in the data folder.
/// A save writes a temporary file and flushes it, copies the previous file to <c>settings.json.bak</c> (flushed
/// too), renames the temporary file over the old one and flushes the folder; a crash at any point leaves a whole
/// file behind, and a failed step leaves the previous save as it was. A file that cannot be read is set aside
/// under a new name, never overwritten; a main file missing or unreadable falls back to the backup. The player
/// hears of every recovery through <see cref="Log.Notice"/>.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    // Quotes inside values stay \" rather than \u0022, so a player can read and back up the file.
    private static readonly JsonSerializerOptions fileFormat = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping, WriteIndented = true };
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly IStorageFiles files;

    // A failing save tells the player once; the rest of the streak only goes to the log.
    private bool failing;

    public SettingsStore(string? dataDir, Log log, IStorageFiles? files = null)
    {
        DataDir = dataDir;
        this.log = log;
        this.files = files ?? DiskFiles.Instance;
        if (dataDir != null) Load();
    }

    public string? DataDir { get; }
    public string? FilePath => DataDir == null ? null : Path.Combine(DataDir, FileName);
    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";
    public IReadOnlyCollection<string> Keys => values.Keys;
    private string TempPath => FilePath + ".tmp";

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => values[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public void SetFloat(string key, float value) => values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    /// <summary>Writes the store to disk now. Returns false (and tells the player) when the disk refuses; the old file stays.</summary>
    public bool Save()
    {
        if (FilePath == null) return true;
        try
        {
            files.CreateDirectory(DataDir!);
            files.Write(TempPath, JsonSerializer.SerializeToUtf8Bytes(values, fileFormat));
            files.Flush(TempPath);
            KeepBackup();
            files.Move(TempPath, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (files.Exists(TempPath)) TryDelete(TempPath);
            SaveFailed(e);
            return false;
        }
        failing = false;
        try
        {
            files.FlushDirectory(DataDir!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the rename of {FilePath} may not be on disk yet: {e.Message}");
        }
        return true;
    }

    // The previous file becomes the backup. A backup that cannot be written costs the backup, never the save.
    private void KeepBackup()
    {
        if (!files.Exists(FilePath!) || Parse(FilePath!) == null) return;
        if (files.Exists(BackupPath!) && Parse(BackupPath!) == null)
        {
            var aside = SetAside(BackupPath!);
            if (aside == null) return;
            log.Warning($"the backup {BackupPath} was unreadable: kept it as {aside}");
        }
        try
        {
            files.Copy(FilePath!, BackupPath!);
            files.Flush(BackupPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the backup {BackupPath} could not be written ({e.Message}); saving {FilePath} without it");
            // Whatever unreadable file is left there now is the torn copy just made.
            if (files.Exists(BackupPath!) && Parse(BackupPath!) == null) TryDelete(BackupPath!);
        }
    }

    private void SaveFailed(Exception e)
    {
        var kept = files.Exists(FilePath!) ? FilePath : files.Exists(BackupPath!) ? BackupPath : null;
        var text = $"progress could not be saved to {FilePath} ({e.Message}); " +
            (kept == null ? "nothing had been saved before" : $"the last save is kept in {kept}");
        if (failing) log.Error(text);
        else log.Notice(text, LogLevel.Error);
        failing = true;
    }

    private void Load()
    {
        if (files.Exists(TempPath)) TryDelete(TempPath);
        var mainFound = files.Exists(FilePath!);
        if (mainFound && TryRead(FilePath!)) return;
        var backupFound = files.Exists(BackupPath!);
        if (!mainFound && !backupFound) return;
        var problem = mainFound ? $"{FilePath} was unreadable: {SetAsideText(FilePath!)}" : $"{FilePath} was missing";
        if (backupFound && TryRead(BackupPath!))
        {
            log.Notice($"{problem}; loaded the backup {BackupPath}", mainFound ? LogLevel.Error : LogLevel.Warning);
            return;
        }
        if (backupFound) problem += $"; the backup {BackupPath} was unreadable: {SetAsideText(BackupPath!)}";
        log.Notice($"{problem}; started with empty settings", LogLevel.Error);
    }

    private bool TryRead(string path)
    {
        var parsed = Parse(path);
        if (parsed == null) return false;
        values.Clear();
        foreach (var (k, v) in parsed)
            if (v != null) values[k] = v;
        return true;
    }

    private Dictionary<string, string>? Parse(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(files.Read(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    private string SetAsideText(string path)
    {
        var aside = SetAside(path);
        return aside == null ? "it could not be moved aside" : $"kept it as {aside}";
    }

    /// <summary>Renames an unreadable file to a name of its own, so nothing is written over it; null when the disk refuses.</summary>
    private string? SetAside(string path)
    {
        var stamp = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stamp;
        for (var n = 2; files.Exists(aside); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not set aside {path}: {e.Message}");
            return null;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"could not remove {path}: {e.Message}");
        }
    }
}
