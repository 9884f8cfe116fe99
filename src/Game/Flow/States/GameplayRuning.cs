using Zelk;

namespace PetDash.Game.Flow.States;

using PetDash.Game.Advertising;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.UI;

/// <summary>The run: the player follows the track; the run time shows in whole seconds.</summary>
public sealed class GameplayRuning : ZelkStateBehaviour<GameplayState, Gameplay>
{
    public float time;
    private int shownSeconds = -1;

    public GameplayRuning() => KEY = GameplayState.Runing;

    public override void OnEnterState()
    {
        time = 0;
        shownSeconds = -1;
        CameraController.Instance.ActiveCamera(WhichCamera.Run_Running);
        Owner.Player.ChangeState(PlayerState.Runing);
        UITransitionManager.Instance.FadeInItems();
        GameplayUI.Instance.runTimeText.SceneObject.SetActive(true);
        AnalyticWrapper.RunStart(Profile.Instance.Level);
    }

    public override void OnUpdate()
    {
        time += Owner.World.Time.DeltaTime;
        var seconds = (int)Math.Round(time, MidpointRounding.ToEven);
        if (seconds == shownSeconds) return;
        // Only rewritten when the second changes, from cached digits, so the run allocates no text.
        shownSeconds = seconds;
        GameplayUI.Instance.runTimeText.Text = CountText.Of(seconds);
    }

    public override void OnExitState() => AnalyticWrapper.RunComplete(Profile.Instance.Level);
}
