/*
 * Entry swaps the track's horizontal input for the joystick and starts the locomotion animation.
 * Each frame then walks, stands, or turns to an area's forward direction, with the locomotion
 * parameter at 1 for walking and 0 for standing.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Player.States;

using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>Walking the home area (and the island) with the joystick; standing still in a full area faces it.</summary>
public sealed class PlayerInUpgradeMode : ZelkStateBehaviour<PlayerState, Player>
{
    public PlayerInUpgradeMode() => KEY = PlayerState.Upgrade;

    public override void OnEnterState()
    {
        HorizontalInput.Instance.DeActive();
        GameplayUI.Instance.joystick.SceneObject.SetActive(true);
        Owner.Animation?.Play(Owner.locomotion);
        // The pet is sent to its house only after the entry walk, not when this state follows
        // another.
        if (Owner.PreState == PlayerState.StartEnterUpgradeLand) Owner.Pet.ChangeState(PetState.MovingPathToPetHouse);
    }

    public override void OnUpdate()
    {
        var j = GameplayUI.Instance.joystick.Direction;
        var d = new Vector3(j.X, 0, j.Y);
        var m = d.LengthSquared();
        var area = Owner.CurrentInteractArea;
        if (area != null && m <= 0 && !area.DontLookAt && area.FillRate > 0.99f)
        {
            Owner.locomotion.Parameter = 0;
            ZelkUtils.Turn(Owner.Transform, Owner.Transform.Position + area.Transform.Forward, Owner.TurnSpeed);
            return;
        }
        // m is a squared length, so 0.01 means a stick pushed by 0.1.
        if (m > 0.01f) Owner.LandMove(d);
        Owner.locomotion.Parameter = m > 0.01f ? 1 : 0;
    }
}
