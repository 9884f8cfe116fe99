namespace PetDash.Game.Tests.Advertising;

using PetDash.Game.Advertising;

/// <summary>An analytics service that records what it is sent and becomes ready when the test says so.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    private readonly TaskCompletionSource<bool> dependencies = new();

    public RecordingAnalytics(bool ready = true)
    {
        if (ready) MakeReady();
    }

    public List<string> Sent { get; } = new();

    /// <summary>The parameters of each sent event that had any, by event name (the last one sent).</summary>
    public Dictionary<string, IReadOnlyDictionary<string, object>> Parameters { get; } = new();

    public void MakeReady() => dependencies.TrySetResult(true);

    public Task<bool> CheckDependenciesAsync() => dependencies.Task;
    public void Send(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        Sent.Add(eventName);
        if (parameters != null) Parameters[eventName] = parameters;
    }
    public Task<bool> FetchRemoteAsync() => Task.FromResult(true);
    public double GetDouble(string key) => 30;
    public bool GetBool(string key) => true;
}
