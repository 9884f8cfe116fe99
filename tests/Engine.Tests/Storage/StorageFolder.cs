using System.Text.Json;

namespace PetDash.Engine.Tests.Storage;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Storage;

/// <summary>A fresh data folder (deleted afterwards) and a log that the store under test reports to.</summary>
internal sealed class StorageFolder : IDisposable
{
    public StorageFolder() => Path = Directory.CreateTempSubdirectory("petdash-store-").FullName;

    public string Path { get; }
    public Log Log { get; } = new();
    public string Main => File(SettingsStore.FileName);
    public string Backup => Main + ".bak";
    public string Temp => Main + ".tmp";

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public SettingsStore Open(IStorageFiles? files = null) => new(Path, Log, files);

    /// <summary>Saves each value of "coins" in turn on the real disk, as earlier sessions would have.</summary>
    public void Saved(params string[] coins)
    {
        var store = Open();
        foreach (var c in coins)
        {
            store.SetString("coins", c);
            Assert.True(store.Save());
        }
    }

    /// <summary>What the next start loads, asserting that it needs no recovery to do so.</summary>
    public string LoadsWhole()
    {
        var log = new Log();
        var coins = new SettingsStore(Path, log).GetString("coins");
        Assert.Empty(log.Notices);
        Assert.Equal(0, log.ErrorCount);
        return coins;
    }

    /// <summary>The "coins" value a settings file holds.</summary>
    public static string CoinsIn(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(System.IO.File.ReadAllBytes(path))!["coins"];

    public static string Text(string coins) => $$"""{"coins":"{{coins}}"}""";

    public string[] SetAside(string name) => Directory.GetFiles(Path, name + ".unreadable-*");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
