/*
 * Moves the player along the upgrade lane each frame while a sequence waits for the end gate. The
 * gate event sets a flag and switches on the blocking gate; the sequence sees the flag and changes
 * the gameplay state to Upgrade.
 */
using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Engine.Sequences;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;

/// <summary>The walk from the track's entry gate into the home area, until the end gate closes behind.</summary>
public sealed class PlayerStartEnterUpgradeLand : ZelkStateBehaviour<PlayerState, Player>
{
    public bool isTriggerEndPoint;

    public PlayerStartEnterUpgradeLand() => KEY = PlayerState.StartEnterUpgradeLand;

    public override void OnEnterState()
    {
        // Cleared before the sequence starts, since a flag left true by an earlier walk would end
        // the wait at once.
        isTriggerEndPoint = false;
        CollectPlayer.OnTriggerEndGateUpgradeLand += OnEndGate;
        HorizontalInput.Instance.DeActive();
        Owner.StartSequence(IE_SwitchMode());
        ActiveUpgradeCamera();
    }

    public void ActiveUpgradeCamera()
    {
        CameraController.Instance.ResetFollowCamera(WhichCamera.Run_Upgrade);
        CameraController.Instance.ActiveCamera(WhichCamera.Run_Upgrade);
    }

    public override void OnUpdate()
    {
        var lane = Gameplay.Instance.UpgradeLane.Forward;
        Owner.Agent.Move(lane * PlayerSetting.Instance.LandSpeed * Owner.World.Time.DeltaTime);
        Owner.Turn(lane);
    }

    private void OnEndGate()
    {
        isTriggerEndPoint = true;
        Gameplay.Instance.BlockGateUpgradeLand.SceneObject.SetActive(true);
    }

    private IEnumerator<Wait> IE_SwitchMode()
    {
        yield return Wait.Until(() => isTriggerEndPoint);
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
    }

    /// <summary>
    /// The event is static, so without this the handler would stay subscribed and each new entry
    /// would add another.
    /// </summary>
    public override void OnExitState() => CollectPlayer.OnTriggerEndGateUpgradeLand -= OnEndGate;
}
