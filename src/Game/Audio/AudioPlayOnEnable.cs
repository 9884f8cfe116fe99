namespace PetDash.Game.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;

/// <summary>Restarts the object's audio source from the beginning whenever the object is shown.</summary>
public sealed class AudioPlayOnEnable : Component
{
    public AudioSource? source;

    protected override void OnCreate()
    {
        source = GetComponent<AudioSource>();
        if (source != null) source.PlayOnEnable = false;
    }

    protected override void OnEnable()
    {
        if (source == null) return;
        source.Time = 0f;
        source.Play();
    }
}
