namespace Zelk;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

/// <summary>Plays one clip on its object's animation player before the first frame.</summary>
public sealed class PlaySingleAnimation : Component
{
    public ClipTransition mAnimation = new();
    public AnimationPlayer? animationPlayer;

    protected override void OnStart()
    {
        animationPlayer = GetComponent<AnimationPlayer>()
            ?? throw new InvalidOperationException(ToString() + " needs an animation player on its object");
        animationPlayer.Play(mAnimation);
    }
}
