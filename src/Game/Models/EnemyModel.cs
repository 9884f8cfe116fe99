namespace PetDash.Game.Models;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

/// <summary>One trainer figure: which one it is, the hand that holds the ball and its clips.</summary>
public sealed class EnemyModel : Component
{
    public EnemySkinID ID;
    public Transform handBall = null!;
    public AnimationClip idle = null!;
    public AnimationClip win = null!;
    public AnimationClip lose = null!;
    public AnimationClip throwball = null!;

    private AnimationPlayer? animationPlayer;

    public AnimationPlayer AnimationPlayer => animationPlayer ??= GetComponent<AnimationPlayer>()!;
}
