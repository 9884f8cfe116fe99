using PetDash.Engine;

namespace PetDash.Game;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>One skin's model under the player, with the clips the player plays on it.</summary>
public sealed class PlayerModel : Component
{
    public PlayerSkin skin;
    public Transform? BallHolder;
    private AnimationPlayer? animationPlayer;

    public PlayerSkin Skin => skin;

    public AnimationPlayer Animation => animationPlayer ??= GetComponentInChildren<AnimationPlayer>(includeInactive: true)!;

    public AnimationClip? idle => Clip("idle");
    public AnimationClip? run => Clip("run");
    public AnimationClip? jump => Clip("jump");
    public AnimationClip? hit => Clip("hit");
    public AnimationClip? win => Clip("win");
    public AnimationClip? dead => Clip("dead");
    public AnimationClip? lose => Clip("lose");
    public ClipTransition throwball => new(Clip("throwball") ?? idle!, 0.15f);
    public ClipTransition collectPet => new(Clip("collectPet") ?? idle!, 0.15f);

    private AnimationClip? Clip(string name) => Animation?.GetClip(name);

    protected override void OnCreate() => BallHolder ??= Transform.FindDeep("BallHolder");
}
