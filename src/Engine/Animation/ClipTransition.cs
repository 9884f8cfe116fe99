namespace PetDash.Engine.Animation;

using PetDash.Engine.Scene;

/// <summary>
/// How to start a clip: which clip (by reference, or by name on the player it is played on), the cross-fade
/// time and the playback speed. Game code swaps <see cref="Clip"/> when a model changes.
/// </summary>
public sealed class ClipTransition : ITemplateCopy
{
    public AnimationClip? Clip;
    public string ClipName = "";
    public float FadeDuration = 0.25f;
    public float Speed = 1f;

    public ClipTransition()
    {
    }

    public ClipTransition(string clipName, float fadeDuration = 0.25f, float speed = 1f)
    {
        ClipName = clipName;
        FadeDuration = fadeDuration;
        Speed = speed;
    }

    public ClipTransition(AnimationClip clip, float fadeDuration = 0.25f, float speed = 1f)
        : this(clip.Name, fadeDuration, speed) => Clip = clip;

    public object CopyForInstance() => MemberwiseClone();

    public override string ToString() => Clip?.Name ?? ClipName;
}
