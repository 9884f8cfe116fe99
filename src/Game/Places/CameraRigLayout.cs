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

    /// <summary>Battle cameras stand still: framing, position and look-at point from the arena's centre, field of view, blend seconds.</summary>
    private static readonly (WhichCamera which, Vector3 offset, Vector3 look, float fov, float blend)[] arenaRigs =
    {
        (WhichCamera.Battle_View, new Vector3(0, 13, -20), new Vector3(0, 0, 1), 45, 1.2f),
        (WhichCamera.Battle_Player, new Vector3(6, 4, -10), new Vector3(0, 1, -4), 40, 0.6f),
        (WhichCamera.Battle_Enemy, new Vector3(-6, 4, 10), new Vector3(0, 1, 4), 40, 0.6f),
        (WhichCamera.Battle_PlayerAttack, new Vector3(-7, 5, -9), new Vector3(0, 1, 1), 42, 0.5f),
        (WhichCamera.Battle_EnemyAttack, new Vector3(7, 5, 9), new Vector3(0, 1, -1), 42, 0.5f),
        (WhichCamera.Battle_Win, new Vector3(0, 3, -9), new Vector3(0, 1.2f, -4), 38, 1f),
        (WhichCamera.Battle_Lose, new Vector3(0, 4, 3), new Vector3(0, 1.5f, 11), 40, 1f),
        (WhichCamera.Battle_EnemySelectPet, new Vector3(0, 4, 3), new Vector3(0, 1.5f, 11), 40, 0.8f),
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
