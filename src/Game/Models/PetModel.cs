namespace PetDash.Game.Models;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

/// <summary>A pet's model: its clips, where its health bar and shots sit, and how high it follows the player.</summary>
public sealed class PetModel : Component
{
    public const string NormalAttackEventName = "NormalAttack";
    public const string SpecialAttackEventName = "SpecialAttack";

    public AnimationClip Idle = null!;
    public AnimationClip Runing = null!;
    public AnimationClip Walk = null!;
    public AnimationClip Die = null!;
    public ClipTransition NormalAttack = new("NormalAttack", 0.1f);
    public ClipTransition SpecialAttack = new("SpecialAttack", 0.1f);
    public Transform healthUIPoint = null!;
    public float FollowPlayerHeight;
    public Transform projectilePoint = null!;

    private AnimationPlayer? animationPlayer;

    public Transform ProjectilePoint => projectilePoint;

    /// <summary>The animation player on the model's own object.</summary>
    public AnimationPlayer AnimationPlayer => animationPlayer ??= GetComponent<AnimationPlayer>()!;

    protected override void OnCreate() => animationPlayer = GetComponent<AnimationPlayer>();
}
