using System.Numerics;
using Zelk;

namespace PetDash.Game.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;

/// <summary>Decides which virtual camera is live, re-aims follow cameras after teleports, shakes and zooms.</summary>
public sealed class CameraController : Component
{
    public static CameraController Instance = null!;

    /// <summary>Every virtual camera of the game, not only the battle ones.</summary>
    public CameraID[] battleCameras = Array.Empty<CameraID>();
    public CameraID? currentCamera;
    public CameraBlender? blender;
    public Vector3 cameraFollowLandOffset;

    /// <summary>Whom follow cameras are re-placed around after a teleport.</summary>
    public Transform? player;

    internal static void ResetStatics() => Instance = null!;

    public bool IsBlending => blender != null && blender.IsBlending;

    protected override void OnCreate()
    {
        Instance = this;
        blender = MainCamera.Find(World)?.GetComponent<CameraBlender>() ?? World.FindComponent<CameraBlender>();
        DeActiveCameras();
    }

    public void ActiveCamera(WhichCamera cameraWhich)
    {
        if (blender?.LiveCamera?.GetComponent<CameraID>() is { } live && Shot(live.WhichCamera) != Shot(cameraWhich)) blender.Cut();
        foreach (var c in battleCameras)
        {
            var match = c.WhichCamera == cameraWhich;
            c.SceneObject.SetActive(match);
            if (match) currentCamera = c;
        }
    }

    /// <summary>The battle cameras stand round the arena; every other one frames the track, the home area or the island.</summary>
    public static bool InArena(WhichCamera which) => which <= WhichCamera.Battle_EnemySelectPet;

    /// <summary>
    /// Cameras that blend into each other: the arena's field shots, its end shots (which look back the other way,
    /// so a glide would swing round through the torches), and the rest of the map (a glide into or out of the
    /// arena would sweep through trees and houses). A change between two of these is a cut.
    /// </summary>
    private static int Shot(WhichCamera which) => which is WhichCamera.Battle_Win or WhichCamera.Battle_Lose ? 1 : InArena(which) ? 0 : 2;

    public void DeActiveCameras()
    {
        foreach (var c in battleCameras) c.SceneObject.SetActive(false);
    }

    public CameraID GetCamera(WhichCamera id)
    {
        foreach (var c in battleCameras)
            if (c.WhichCamera == id) return c;
        throw new InvalidOperationException(id + " not found!");
    }

    public void ResetFollowCamera(WhichCamera whichCamera)
    {
        var c = GetCamera(whichCamera);
        var target = player ?? throw new InvalidOperationException("CameraController has no player to follow");
        var t = c.Transform;
        t.Position = target.Position + cameraFollowLandOffset;
        var flat = PetDash.Engine.Maths.Mathx.Horizontal(target.Position - t.Position);
        if (flat.LengthSquared() < 1e-8f) return;
        var euler = t.EulerAngles;
        euler.Y = MathF.Atan2(flat.X, flat.Z) * PetDash.Engine.Maths.Mathx.Rad2Deg;
        t.EulerAngles = euler;
    }

    /// <summary>
    /// Shakes the live camera's object. A camera with a follow target is re-placed after all frame updates,
    /// so only standing cameras (the battle ones) show it.
    /// </summary>
    public void Shake()
    {
        var live = blender?.LiveCamera ?? currentCamera?.VirtualCamera;
        live?.Transform.ShakePosition(0.4f, 1f, 10, 90f, fadeOut: true);
    }

    /// <summary>Widens (positive) or narrows the current camera's field of view, linearly, after all frame updates.</summary>
    public void Zoom(float amount, float duration)
    {
        ZelkUtils.ZoomCamera(currentCamera!.VirtualCamera, amount, duration);
    }
}
