using System.Text.Json;

namespace PetDash.Engine;

/// <summary>
/// The key-value settings store: one JSON object of string values in <c>settings.json</c> in the data folder.
/// A save writes a temporary file, flushes it to disk and renames it over the old one, keeping the previous
/// file as <c>settings.json.bak</c>; a crash at any point leaves a whole file behind. A file that cannot be
/// read is set aside and the backup is tried before starting empty.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    // Quotes inside values stay \" rather than \u0022, so a player can read and back up the file.
    private static readonly JsonSerializerOptions fileFormat = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping, WriteIndented = true };
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly Log log;

    public SettingsStore(string? dataDir, Log log)
    {
        DataDir = dataDir;
        this.log = log;
        if (dataDir != null) Load();
    }

    /// <summary>Runs between writing the temporary file and renaming it; tests throw here to stand for a crash.</summary>
    internal Action? BeforeRename { get; set; }

    public string? DataDir { get; }
    public string? FilePath => DataDir == null ? null : Path.Combine(DataDir, FileName);
    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";
    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => values[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public void SetFloat(string key, float value) => values[key] = value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    /// <summary>Writes the store to disk now. Returns false (and logs) when the disk refuses; the old file stays.</summary>
    public bool Save()
    {
        if (FilePath == null) return true;
        var tmp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(DataDir!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, fileFormat);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            if (File.Exists(FilePath) && IsReadable(FilePath)) File.Copy(FilePath, BackupPath!, overwrite: true);
            File.Move(tmp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        var tmp = FilePath + ".tmp";
        if (File.Exists(tmp)) TryDelete(tmp);
        if (!File.Exists(FilePath!)) return;
        if (TryRead(FilePath!)) return;
        var aside = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath!, aside, overwrite: true);
        }
        catch (IOException e)
        {
            log.Error($"could not set aside {FilePath}: {e.Message}");
        }
        if (File.Exists(BackupPath!) && TryRead(BackupPath!))
        {
            log.Error($"{FilePath} was unreadable; kept it as {aside} and loaded the backup {BackupPath}");
            return;
        }
        log.Error($"{FilePath} was unreadable; kept it as {aside} and started with empty settings");
    }

    private bool TryRead(string path)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            if (parsed == null) return false;
            values.Clear();
            foreach (var (k, v) in parsed)
                if (v != null) values[k] = v;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private static bool IsReadable(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) != null;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            return false;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException e)
        {
            log.Warning($"could not remove {path}: {e.Message}");
        }
    }
}
