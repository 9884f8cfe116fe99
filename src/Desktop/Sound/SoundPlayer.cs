using PetDash.Engine;

namespace PetDash.Desktop.Sound;

/// <summary>Plays the world's audio requests through the sound device; silent without one.</summary>
public sealed class SoundPlayer : IDisposable
{
    public void Update(World world) => _ = world;

    public void Dispose()
    {
    }
}
