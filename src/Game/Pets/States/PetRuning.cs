/*
 * Moves the pet towards a point beside the player on each update. While the player is in the
 * Upgrade state it also starts the locomotion animation once and then feeds it speed 0 or 1 from
 * the joystick. OnEnterState clears the velocity and the once-only flag, so a new visit starts
 * from rest.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets.States;

using PetDash.Engine.Maths;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>Following the player: chases a point beside it, turns to its facing; walks with it in the home area.</summary>
public sealed class PetRuning : ZelkStateBehaviour<PetState, Pet>
{
    public float minDistance = 0.5f;
    public float smoothTime = 0.5f;
    public Vector3 targetPosition;
    public Vector3 velocity;
    public bool activeLocomotion;

    public PetRuning() => KEY = PetState.Running;

    public Vector3 PetFollowPosition => Owner.FollowerTarget.TransformPoint(PlayerSetting.Instance.PetFollowOffset);

    public override void OnEnterState()
    {
        targetPosition = Vector3.Zero;
        velocity = Vector3.Zero;
        Owner.PlayClip(Owner.run);
        activeLocomotion = false;
    }

    public override void OnUpdate()
    {
        Follow(PetFollowPosition);
        if (Gameplay.Instance.Player.CurrentState != PlayerState.Upgrade) return;
        if (!activeLocomotion)
        {
            Owner.PlayLocomotion();
            activeLocomotion = true;
            return;
        }
        Owner.LocomotionSpeed = GameplayUI.Instance.joystick.Direction.LengthSquared() > 0.1f ? 1 : 0;
    }

    public void Follow(Vector3 p)
    {
        var t = Owner.Transform;
        var d = t.Position - p;
        var len = d.Length();
        var dt = Owner.World.Time.DeltaTime;
        if (len > minDistance)
        {
            // The goal lies on the line from p to the pet, minDistance away from p: a pet 2 units
            // off gets the factor 0.25 and a goal 0.5 from p. The check above also keeps this
            // division away from zero.
            targetPosition = p + d * (minDistance / len);
            t.Position = Mathx.SmoothDamp(t.Position, targetPosition, ref velocity, smoothTime, dt);
        }
        t.Rotation = Rotation.Nlerp(t.Rotation, Owner.FollowerTarget.Rotation, dt * 5);
    }
}
