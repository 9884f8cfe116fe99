namespace PetDash.Game.Tests.Advertising;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Tests;

/// <summary>A world with only a profile, analytics and one ads network: the recording one unless another is given.</summary>
internal sealed class AdsWorld : IDisposable
{
    public AdsWorld(Func<World, IAdsService>? network = null)
    {
        World = new TestWorldBuilder().WithAnalytics(Analytics).Build();
        if (network != null) World.Services.Add(network(World));
        World.Build(() => World.CreateObject("Profile").AddComponent<Profile>());
        World.StepFrames(1);
    }

    public World World { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingAds Recording => (RecordingAds)World.Services.Get<IAdsService>();

    /// <summary>The queued events sent so far (one leaves per frame, so a few frames are stepped first).</summary>
    public List<string> SentEvents()
    {
        World.StepFrames(12);
        return Analytics.Sent;
    }

    public void Dispose() => World.Dispose();
}
