using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Player;

/// <summary>In the air after a jump pad: the arc sets the height, steering still works, the agent is off.</summary>
public sealed class PlayerJump : ZelkStateBehaviour<PlayerState, Player>
{
    public float currentHeight;

    public PlayerJump() => KEY = PlayerState.Jumping;

    public override void OnEnterState()
    {
        currentHeight = 0;
        Owner.Agent.IsStopped = true;
        Owner.Agent.Enabled = false;
        var s = PlayerSetting.Instance;
        JumpUtility.Instance.SimulateJump(s.JumpHeight, s.JumpEase, s.JumpDuration, h => currentHeight = h, OnArcEnd);
        Owner.PlayClip(Owner.jump);
        CameraController.Instance.ActiveCamera(WhichCamera.Jump);
        Owner.World.Log.Info("JuMP ENTER");
    }

    /// <summary>The arc can outlast the jump (the home gate crossed in the air): it lands only a jump still in the air.</summary>
    private void OnArcEnd()
    {
        if (Owner.CurrentState == PlayerState.Jumping) Owner.ChangeState(PlayerState.Runing);
    }

    public override void OnUpdate() => Owner.HorizonalMoving(true, currentHeight);

    public override void OnExitState()
    {
        Owner.Agent.Enabled = true;
        Owner.Agent.IsStopped = false;
        Owner.Agent.Warp(Owner.Transform.Position);
        Owner.RaiseJumpEnd();
        CameraController.Instance.ActiveCamera(WhichCamera.Run_Running);
    }
}
