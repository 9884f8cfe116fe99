/*
 * Plays the catch as a sequence on the Battle, while OnTick reports running until collecting turns
 * false. IE_Collect waits out the camera blend and the card, then puts the ball in the player's
 * hand and draws the pet's model into it. OnEnd stops the sequence, so a task ended early does not
 * play on.
 */
using System.Numerics;

namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Game.Camera;
using PetDash.Game.UI;

/// <summary>Draws the beaten wild pet into the player's ball, once the player has taken it on the collect card.</summary>
public sealed class BC_CollectPet : BC_Action
{
    private SequenceHandle sequence;
    private bool collecting;

    /// <summary>Raised as the catch begins; the island hides the caught pet's figure.</summary>
    public static event Action? OnPetCollected;

    /// <summary>
    /// Handlers on a static event outlive the scene objects that added them, so this drops the
    /// whole list.
    /// </summary>
    internal static void ResetStatics() => OnPetCollected = null;

    protected override void OnStart()
    {
        OnPetCollected?.Invoke();
        // Set before the first tick, which would otherwise read the false left by an earlier run
        // and succeed at once.
        collecting = true;
        sequence = Battle.StartSequence(IE_Collect());
    }

    protected override BehaviourStatus OnTick() => collecting ? BehaviourStatus.Running : BehaviourStatus.Success;

    protected override void OnEnd()
    {
        sequence.Stop();
        Player.LineEffect?.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> IE_Collect()
    {
        var cameras = CameraController.Instance;
        cameras.ActiveCamera(WhichCamera.Battle_View);
        yield return Wait.While(() => cameras.IsBlending);
        var card = GameplayUI.Instance.UICollectPet;
        card.SceneObject.SetActive(true);
        yield return Wait.While(() => card.IsShowing);

        var battle = Battle;
        var player = Player;
        if (player.collectPet is { } clip) player.Animation?.Play(clip);
        var ball = battle.PlayerBall;
        ball.Transform.SetParent(player.BallHolder, false);
        ball.Transform.LocalPosition = Vector3.Zero;
        ball.SetActive(true);
        battle.PlayerBallCollectFx?.SetActive(true);
        var unit = battle.enemyBattleUnit;
        unit.CollectEffect();
        yield return Wait.ForSeconds(1);

        if (unit.petModel is { } model)
        {
            // The shrink runs alongside the jump and only the jump is waited for; the model is
            // then hidden whatever its scale.
            model.Transform.ScaleTo(0, 1.2f);
            yield return Wait.For(model.Transform.JumpTo(ball.Transform.Position, 1.5f, 1, 1));
            model.SceneObject.SetActive(false);
        }
        ball.SetActive(false);
        collecting = false;
    }
}
