namespace PetDash.Game.Audio;

using PetDash.Engine.Scene;

/// <summary>A random effect from a list, for scene bindings.</summary>
public sealed class SoundOneShot : Component
{
    public string[] sounds = Array.Empty<string>();

    public void Play()
    {
        if (sounds.Length == 0) return;
        SoundManager.Instance.PlayOneShot(sounds[World.Random.Range(0, sounds.Length)], 1f, 1f);
    }
}
