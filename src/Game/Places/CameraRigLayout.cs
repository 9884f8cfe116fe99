using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>
/// One virtual camera per framing. Run cameras follow targets the game sets (the path frame or the player)
/// with offsets in the target's frame; battle cameras stand around the arena.
/// </summary>
public static class CameraRigLayout
{
    /// <summary>Where the home-area and island cameras ride above and behind the player.</summary>
    public static readonly Vector3 HomeOffset = new(0, 16.5f, -18);

    /// <summary>Name, follow offset (or arena position for battle cameras), look-at offset, field of view, blend seconds.</summary>
    private static readonly (string name, Vector3 offset, Vector3 look, float fov, float blend)[] rigs =
    {
        ("Battle_View", new Vector3(0, 13, -20), new Vector3(0, 0, 1), 45, 1.2f),
        ("Battle_Player", new Vector3(6, 4, -10), new Vector3(0, 1, -4), 40, 0.6f),
        ("Battle_Enemy", new Vector3(-6, 4, 10), new Vector3(0, 1, 4), 40, 0.6f),
        ("Battle_PlayerAttack", new Vector3(-7, 5, -9), new Vector3(0, 1, 1), 42, 0.5f),
        ("Battle_EnemyAttack", new Vector3(7, 5, 9), new Vector3(0, 1, -1), 42, 0.5f),
        ("Battle_Win", new Vector3(0, 3, -9), new Vector3(0, 1.2f, -4), 38, 1f),
        ("Battle_Lose", new Vector3(0, 4, 3), new Vector3(0, 1.5f, 11), 40, 1f),
        ("Battle_EnemySelectPet", new Vector3(0, 4, 3), new Vector3(0, 1.5f, 11), 40, 0.8f),
        ("Run_Menu", new Vector3(0, 4.2f, -7.5f), new Vector3(0, 1.2f, 1), 50, 1f),
        ("Run_Running", new Vector3(0, 7.5f, -10.5f), new Vector3(0, 0.5f, 6), 55, 0.9f),
        ("Run_PassBridge", new Vector3(4, 6, -9), new Vector3(0, 0.5f, 6), 55, 1f),
        ("Run_Upgrade", HomeOffset, new Vector3(0, 0, 7), 54, 1f),
        ("Run_PetLand", HomeOffset, new Vector3(0, 0, 7), 54, 1f),
        ("Jump", new Vector3(0, 10, -16), new Vector3(0, 0, 8), 60, 0.6f),
    };

    public static Dictionary<string, VirtualCamera> Build(SceneObject parent)
    {
        var holder = Parts.Marker(parent, "Virtual Cameras", Vector3.Zero);
        var result = new Dictionary<string, VirtualCamera>();
        foreach (var (name, offset, look, fov, blend) in rigs)
        {
            var o = holder.CreateChild(name);
            var cam = new VirtualCamera { FieldOfView = fov, FollowOffset = offset, LookAtOffset = look, BlendTime = blend };
            if (name.StartsWith("Battle_", StringComparison.Ordinal))
            {
                // Battle cameras stand still, offsets measured from the arena's centre.
                o.Transform.LocalPosition = ArenaLayout.Centre + offset;
                o.Transform.LocalRotation = Rotation.LookRotation(ArenaLayout.Centre + look - o.Transform.LocalPosition);
            }
            o.AddComponent(cam);
            o.SetActive(false);
            result[name] = cam;
        }
        return result;
    }
}
