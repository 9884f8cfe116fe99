
namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Audio;

/// <summary>
/// The services of a desktop without an ad network, an analytics backend or a vibration motor: ads that close at
/// once, analytics written to the data folder, haptics recorded and dropped.
/// </summary>
public static class LocalServices
{
    public static void AddTo(World world)
    {
        world.Services.Add<IAdsService>(new InstantAds());
        world.Services.Add<IAnalyticsService>(new LocalAnalyticsService(world.Options.DataDir, world.LocalClock));
        world.Services.Add<IHaptics>(new RecordingHaptics());
    }
}
