using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;

/// <summary>
/// One virtual camera per framing. Run cameras follow targets the game sets (the path frame or the player)
/// with offsets in the target's frame; battle cameras stand around the arena.
/// </summary>
public static class CameraRigLayout
{
    /// <summary>Where the home-area and island cameras ride above and behind the player.</summary>
    public static readonly Vector3 HomeOffset = new(0, 16.5f, -18);

    /// <summary>
    /// Battle cameras stand still: framing, position and look-at point from the arena's centre (the player's pet
    /// stands 4 m south of it, the trainer's 4 m north), field of view, blend seconds. The window is tall, so
    /// every shot looks along the field with both pets in it, and the player's turn keeps them above the picker.
    /// Blends between them never pass through a pet: the paths stay above head height or beside the pets' line.
    /// </summary>
    private static readonly (WhichCamera which, Vector3 offset, Vector3 look, float fov, float blend)[] arenaRigs =
    {
        // The whole field from behind the player's figure: the trainer at the far end, both pets between.
        (WhichCamera.Battle_View, new Vector3(2, 6.8f, -20), new Vector3(0, 0.2f, 0.5f), 42, 1.2f),
        // Over the player's pet at the opponent, both pets in the upper half.
        (WhichCamera.Battle_Player, new Vector3(-2.2f, 4.6f, -13.5f), new Vector3(0, -0.8f, 1.5f), 44, 0.8f),
        // From the other shoulder, the opponent's pet square in the middle.
        (WhichCamera.Battle_Enemy, new Vector3(2.4f, 4.2f, -12.5f), new Vector3(0, 0.2f, 3), 44, 0.8f),
        // Behind the player's pet as it runs at the opponent.
        (WhichCamera.Battle_PlayerAttack, new Vector3(-4, 4.5f, -13), new Vector3(0, 0.6f, 2), 44, 0.5f),
        // Low behind the player's pet, the opponent charging at the camera.
        (WhichCamera.Battle_EnemyAttack, new Vector3(3.2f, 3.2f, -11.5f), new Vector3(0, 1, 0), 44, 0.5f),
        // From the middle of the field back at the player's figure, their pet big at the side; a lost battle keeps it too.
        // End shots look back the other way, so the camera controller cuts to and from them.
        (WhichCamera.Battle_Win, new Vector3(2.5f, 2.6f, 1.5f), new Vector3(-0.5f, 1, -7.5f), 44, 1f),
        // The same the other way: the trainer on their box beside their pet.
        (WhichCamera.Battle_Lose, new Vector3(-2.5f, 2.6f, -1.5f), new Vector3(0.5f, 1.3f, 7.5f), 44, 1f),
        // The trainer and the spot the ball lands on, from the player's half.
        (WhichCamera.Battle_EnemySelectPet, new Vector3(3, 4.5f, -6), new Vector3(0, 1.2f, 7), 42, 0.8f),
    };

    /// <summary>Cameras that follow a target: framing, follow offset, look-at offset, field of view, blend seconds.</summary>
    private static readonly (WhichCamera which, Vector3 offset, Vector3 look, float fov, float blend)[] followRigs =
    {
        (WhichCamera.Run_Menu, new Vector3(0, 4.2f, -7.5f), new Vector3(0, 1.2f, 1), 50, 1f),
        (WhichCamera.Run_Running, new Vector3(0, 7.5f, -10.5f), new Vector3(0, 0.5f, 6), 55, 0.9f),
        (WhichCamera.Run_PassBridge, new Vector3(4, 6, -9), new Vector3(0, 0.5f, 6), 55, 1f),
        (WhichCamera.Run_Upgrade, HomeOffset, new Vector3(0, 0, 7), 54, 1f),
        (WhichCamera.Run_PetLand, HomeOffset, new Vector3(0, 0, 7), 54, 1f),
        (WhichCamera.Jump, new Vector3(0, 10, -16), new Vector3(0, 0, 8), 60, 0.6f),
    };

    public static Dictionary<WhichCamera, VirtualCamera> Build(SceneObject parent)
    {
        var holder = Parts.Marker(parent, "Virtual Cameras", Vector3.Zero);
        var result = new Dictionary<WhichCamera, VirtualCamera>();
        foreach (var rig in arenaRigs) result[rig.which] = Rig(holder, rig, inArena: true);
        foreach (var rig in followRigs) result[rig.which] = Rig(holder, rig, inArena: false);
        return result;
    }

    private static VirtualCamera Rig(SceneObject holder, (WhichCamera which, Vector3 offset, Vector3 look, float fov, float blend) rig, bool inArena)
    {
        var o = holder.CreateChild(rig.which.ToString());
        if (inArena)
        {
            o.Transform.LocalPosition = ArenaLayout.Centre + rig.offset;
            o.Transform.LocalRotation = Rotation.LookRotation(ArenaLayout.Centre + rig.look - o.Transform.LocalPosition);
        }
        var cam = o.AddComponent(new VirtualCamera { FieldOfView = rig.fov, FollowOffset = rig.offset, LookAtOffset = rig.look, BlendTime = rig.blend });
        o.SetActive(false);
        return cam;
    }
}
