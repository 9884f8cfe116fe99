namespace PetDash.Game.Audio;
/// <summary>The device's haptics, switched on and off as a whole by the vibration setting.</summary>
public interface IHaptics
{
    bool Enabled { get; set; }

    void Play(HapticTypes type);
}
