namespace PetDash.Game.Advertising;
/// <summary>Where analytics events go and where remote values come from.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks the service can run; true when it is available.</summary>
    Task<bool> CheckDependenciesAsync();

    void Send(string eventName, IReadOnlyDictionary<string, object>? parameters);

    /// <summary>Fetches remote values; false when the fetch failed (the values read afterwards are the defaults).</summary>
    Task<bool> FetchRemoteAsync();

    double GetDouble(string key);
    bool GetBool(string key);
}
