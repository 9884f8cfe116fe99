/*
 * Shows the current opponent's trainer figure and supplies the clips it plays. RestModel swaps the
 * figure for the one chosen by the current enemy's ModelID, refills the four clip transitions from
 * it and starts the idle clip. It must run before AnimationPlayer or BallHolder is read, since
 * both reach into the loaded model.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.Models;

/// <summary>Stand-in until the arena lands: the trainer figure of the current enemy with its clips.</summary>
public sealed class Enemy : Component
{
    public const string THROW_BALL_EVENTNAME = "ThrowBall";

    public ClipTransition idleClip = new();
    public ClipTransition throwballClip = new();
    public ClipTransition winClip = new();
    public ClipTransition loseClip = new();
    private EnemyModel? currentModel;

    public AnimationPlayer AnimationPlayer => currentModel!.AnimationPlayer;
    public Transform BallHolder => currentModel!.handBall;

    public void RestModel()
    {
        if (currentModel != null) World.Destroy(currentModel.SceneObject);
        var template = World.Resources.Load<SceneObject>(ModelCatalog.TrainerPath((int)Gameplay.Instance.CurrentEnemy.ModelID))!;
        currentModel = World.Instantiate(template, Transform).GetComponent<EnemyModel>()!;
        // The transition objects are kept and only their clips change, so a caller holding one
        // plays the new trainer's clip.
        idleClip.Clip = currentModel.idle;
        throwballClip.Clip = currentModel.throwball;
        winClip.Clip = currentModel.win;
        loseClip.Clip = currentModel.lose;
        AnimationPlayer.Play(idleClip);
    }
}
