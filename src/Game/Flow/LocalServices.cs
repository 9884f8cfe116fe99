namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Audio;

/// <summary>
/// The services of a desktop without an ad network, an analytics backend or a vibration motor: ads of our own
/// (or none, or ones over at once, by <see cref="AdsMode"/>), analytics written to the data folder, haptics
/// recorded and dropped.
/// </summary>
public static class LocalServices
{
    public static void AddTo(World world, AdsMode ads = AdsMode.House)
    {
        world.Services.Add(AdsFor(world, ads));
        world.Services.Add<IAnalyticsService>(new LocalAnalyticsService(world.Options.DataDir, world.LocalClock));
        world.Services.Add<IHaptics>(new RecordingHaptics());
    }

    private static IAdsService AdsFor(World world, AdsMode ads) => ads switch
    {
        AdsMode.House => new HouseAds(world),
        AdsMode.Instant => new InstantAds(),
        AdsMode.None => new NoAds(),
        _ => throw new ArgumentOutOfRangeException(nameof(ads), ads, "unknown ads mode"),
    };
}
