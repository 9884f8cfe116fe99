/*
 * Appends analytics events to a local log and answers remote-value reads from a table in memory.
 * The table starts as a copy of the defaults and is rebuilt only by a fetch, so an edited config
 * file has no effect on the getters until the next one. File work runs synchronously, and the
 * tasks returned are already complete. With a null data folder nothing is written and the defaults
 * stand.
 */
using System.Globalization;
using System.Text.Json;

namespace PetDash.Game.Advertising;

using PetDash.Engine.Time;

/// <summary>
/// Analytics on the player's machine: each event is a line of analytics.log in the data folder (UTC time by the
/// world's local clock, name, parameters as JSON when there are any); remote values come from remote_config.json
/// there, else defaults.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string LogFileName = "analytics.log";
    public const string RemoteFileName = "remote_config.json";
    /// <summary>
    /// Shared by all instances, so each table is a copy and file values never leak in here.
    /// </summary>
    private static readonly Dictionary<string, JsonElement> defaults = new()
    {
        [Analytic.KEY_AdsTime] = JsonSerializer.SerializeToElement((double)Ads.DefaultBetweenAllowTimeForInterstitial),
        [Analytic.KEY_FirstBattleAds] = JsonSerializer.SerializeToElement(false),
    };

    private readonly string? dataDir;
    private readonly ILocalClock clock;
    private Dictionary<string, JsonElement> remote = new(defaults);

    public LocalAnalyticsService(string? dataDir, ILocalClock clock)
    {
        this.dataDir = dataDir;
        this.clock = clock;
    }

    public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

    public void Send(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        if (dataDir == null) return;
        // The invariant culture keeps the colons and the Gregorian year whatever the machine's
        // locale.
        var line = clock.Now.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + " " + eventName;
        if (parameters != null && parameters.Count > 0) line += " " + JsonSerializer.Serialize(parameters);
        try
        {
            Directory.CreateDirectory(dataDir);
            File.AppendAllText(Path.Combine(dataDir, LogFileName), line + "\n");
        }
        catch (IOException)
        {
            // Analytics never stops the game.
        }
    }

    public Task<bool> FetchRemoteAsync()
    {
        // Starting from the defaults drops keys since removed from the file; if parsing then
        // throws, the defaults are already in place.
        remote = new Dictionary<string, JsonElement>(defaults);
        var file = dataDir == null ? null : Path.Combine(dataDir, RemoteFileName);
        if (file == null || !File.Exists(file)) return Task.FromResult(true);
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file));
            foreach (var (k, v) in values ?? new()) remote[k] = v;
            return Task.FromResult(true);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// An unknown key or a non-number gives 0: "30" in quotes reads as 0, not as the default it
    /// replaced.
    /// </summary>
    public double GetDouble(string key) =>
        remote.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

    /// <summary>
    /// The kind is tested first because GetBoolean throws on anything but true or false.
    /// </summary>
    public bool GetBool(string key) =>
        remote.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False && v.GetBoolean();
}
