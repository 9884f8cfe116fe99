/*
 * Finds a skin's animation clips by name on an animation player among its children, so callers
 * need not know the clip names. Plain clips are looked up again on every read and may be null,
 * while the two transitions are built on first use and then reused.
 */
namespace PetDash.Game.Player;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>One skin's model under the player, with the clips the player plays on it.</summary>
public sealed class PlayerModel : Component
{
    public PlayerSkin skin;
    public Transform? BallHolder;
    private AnimationPlayer? animationPlayer;
    private ClipTransition? throwTransition, collectTransition;

    public PlayerSkin Skin => skin;

    /// <summary>
    /// Inactive children are searched too, because PlayerSkinController prepares models that are
    /// hidden. A failed search is not cached and runs again on the next read.
    /// </summary>
    public AnimationPlayer Animation => animationPlayer ??= GetComponentInChildren<AnimationPlayer>(includeInactive: true)!;

    public AnimationClip? idle => Clip("Idle");
    public AnimationClip? run => Clip("Run");
    public AnimationClip? jump => Clip("Jump");
    public AnimationClip? hit => Clip("Hit");
    public AnimationClip? win => Clip("Win");
    public AnimationClip? dead => Clip("Dead");
    public AnimationClip? lose => Clip("Lose");
    // Made once: every throw of a battle plays it.
    public ClipTransition throwball => throwTransition ??= new(Clip("ThrowBall") ?? idle!, 0.15f);
    public ClipTransition collectPet => collectTransition ??= new(Clip("CollectPet") ?? idle!, 0.15f);

    private AnimationClip? Clip(string name) => Animation?.GetClip(name);

    protected override void OnCreate() => BallHolder ??= Transform.FindDeep("BallHolder");
}
