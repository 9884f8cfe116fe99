namespace PetDash.Game.Tests.Advertising;

/// <summary>An analytics service that records what it is sent and becomes ready when the test says so.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService, IDisposable
{
    private readonly TaskCompletionSource<bool> dependencies = new();
    private readonly Func<PetDash.Engine.World, IAnalyticsService> previous;

    /// <summary>Makes every new <see cref="Analytic"/> use this service until disposed.</summary>
    public RecordingAnalytics(bool ready = true)
    {
        previous = Analytic.ServiceFactory;
        Analytic.ServiceFactory = _ => this;
        if (ready) MakeReady();
    }

    public List<string> Sent { get; } = new();

    public void MakeReady() => dependencies.TrySetResult(true);

    public Task<bool> CheckDependenciesAsync() => dependencies.Task;
    public void Send(string eventName, IReadOnlyDictionary<string, object>? parameters) => Sent.Add(eventName);
    public Task<bool> FetchRemoteAsync() => Task.FromResult(true);
    public double GetDouble(string key) => 30;
    public bool GetBool(string key) => true;

    public void Dispose() => Analytic.ServiceFactory = previous;
}
