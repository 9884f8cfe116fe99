namespace PetDash.Game.Battle.Enemies;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>The trainer on the battle field: the current trainer's figure and the clips the battle plays on it.</summary>
public sealed class Enemy : Component
{
    /// <summary>The throw clip's event at which the ball leaves the hand.</summary>
    public const string THROW_BALL_EVENTNAME = "ThrowBall";

    public ClipTransition idleClip = new("Idle", 0.2f);
    public ClipTransition throwballClip = new("ThrowBall", 0.1f);
    public ClipTransition winClip = new("Win", 0.2f);
    public ClipTransition loseClip = new("Lose", 0.2f);
    public EnemySkin enemySkin = null!;

    public AnimationPlayer? AnimationPlayer => enemySkin.AnimationPlayer;
    public Transform? BallHolder => enemySkin.HandBallPoint;

    /// <summary>Shows the current trainer's figure, takes its clips and plays idle.</summary>
    public void RestModel()
    {
        enemySkin.ActiveModel(DataHelper.GetCurrentEnemyData().ModelID);
        var model = enemySkin.currentModel;
        if (model == null) return;
        Take(idleClip, model.idle);
        Take(throwballClip, model.throwball);
        Take(winClip, model.win);
        Take(loseClip, model.lose);
        model.AnimationPlayer.Play(idleClip);
    }

    private static void Take(ClipTransition transition, AnimationClip clip)
    {
        transition.Clip = clip;
        transition.ClipName = clip.Name;
    }
}
