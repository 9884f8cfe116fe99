namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Animation;
using PetDash.Engine.Behaviour;
using PetDash.Engine.Sequences;
using PetDash.Game.Audio;
using PetDash.Game.Camera;
using PetDash.Game.UI;

/// <summary>
/// The close of a battle: the opponent's card goes, the end camera and tune play, the figures act it out and, two
/// seconds later in real time, the result screen or the way back opens. Runs until the game leaves the battle.
/// </summary>
public abstract class BattleEndTask(string logLine, string sound) : BC_Action
{
    /// <summary>Real seconds before the result is shown, so slow motion does not stretch it.</summary>
    private const float ResultDelay = 2;
    private SequenceHandle sequence;
    private DelayHandle result;
    private bool showing;

    protected override void OnStart()
    {
        GameplayUI.Instance.UIEnemyPetList.SceneObject.SetActive(false);
        // The fight is over: the bars would hang huge in front of the close end shot.
        Battle.playerBattleUnit.healthBar.SceneObject.SetActive(false);
        Battle.enemyBattleUnit.healthBar.SceneObject.SetActive(false);
        // The loss keeps the win's camera: the lose camera looks at the trainer's side.
        CameraController.Instance.ActiveCamera(WhichCamera.Battle_Win);
        World.Log.Info(logLine);
        showing = true;
        result = Battle.Delay(ResultDelay, ShowResult, realTime: true);
        sequence = Battle.StartSequence(IE_Figures());
        SoundManager.Instance.PlayOneShot(sound, 1, 1);
    }

    protected override BehaviourStatus OnTick() => showing ? BehaviourStatus.Running : BehaviourStatus.Success;

    protected override void OnEnd()
    {
        sequence.Stop();
        result.Cancel();
    }

    /// <summary>The result screen of a trainer battle, or the way back to the island after a catch battle.</summary>
    protected abstract void ShowResult();

    /// <summary>The player's and the trainer's clips.</summary>
    protected abstract IEnumerator<Wait> IE_Figures();

    /// <summary>Plays a clip of the player's figure and waits for its end.</summary>
    protected IEnumerator<Wait> IE_PlayerClip(AnimationClip? clip)
    {
        var animation = Player.Animation;
        if (animation == null || clip == null) yield break;
        var state = animation.Play(clip, 0.15f);
        while (state.IsPlaying && animation.CurrentState == state) yield return Wait.NextFrame;
    }
}
