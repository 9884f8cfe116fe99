namespace Zelk;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

/// <summary>Holds a model in the pose of <see cref="clip"/> at fraction <see cref="t"/> of its length.</summary>
public sealed class FramAnimations : Component
{
    public AnimationPlayer? animationPlayer;
    public AnimationClip? clip;

    /// <summary>0 at the clip's start, 1 at its end.</summary>
    public float t;

    protected override void OnCreate() => animationPlayer ??= GetComponentInChildren<AnimationPlayer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (animationPlayer == null || clip == null) return;
        // Speed 0: the pose stays where it is put, whatever the player's own frame does.
        var state = animationPlayer.Play(clip, 0f, 0f);
        state.Time = t * clip.Length;
    }
}
