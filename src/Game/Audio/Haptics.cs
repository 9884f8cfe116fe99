namespace PetDash.Game.Audio;

using PetDash.Engine.Scene;

/// <summary>Where game code reaches the haptics the host gave the world.</summary>
public static class Haptics
{
    public static IHaptics Service => World.Current.Services.Get<IHaptics>();

    public static void Play(HapticTypes type) => Service.Play(type);
}
