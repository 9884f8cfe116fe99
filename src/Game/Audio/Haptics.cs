using PetDash.Engine;

namespace PetDash.Game;

/// <summary>Where game code reaches the haptics service; a host or a test may put its own in place.</summary>
public static class Haptics
{
    static Haptics() => World.TearingDown += () => Service = new RecordingHaptics();

    public static IHaptics Service { get; set; } = new RecordingHaptics();

    public static void Play(HapticTypes type) => Service.Play(type);
}
