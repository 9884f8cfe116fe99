/*
 * Copies the main camera's orientation onto its object, using the camera's forward and up and not
 * the direction to it, so the object stays parallel to the screen wherever it stands. Enabling,
 * starting and the end of each frame can each trigger the turn, each behind its own flag.
 */
namespace PetDash.Game.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>A billboard: turns its object to copy the main camera's orientation.</summary>
public sealed class LookAtCamera3D : Component
{
    public bool activeOnEnable = true;
    public bool activeOnStart = true;
    public bool isUpdate = true;
    public float sqrRange;

    private Camera? mainCamera;

    protected override void OnEnable()
    {
        if (activeOnEnable) Face();
    }

    protected override void OnStart()
    {
        var range = GameSetting.Instance.LookAtCamera3DRange;
        sqrRange = range * range;
        if (activeOnStart) Face();
    }

    protected override void OnAfterFrame()
    {
        if (isUpdate) Face();
    }

    private void Face()
    {
        // With no enabled camera the last rotation stays.
        var cam = CurrentCamera();
        if (cam == null) return;
        Transform.Rotation = Rotation.LookRotation(cam.Transform.Forward, cam.Transform.Up);
    }

    /// <summary>The enabled main camera, kept until it goes away.</summary>
    private Camera? CurrentCamera()
    {
        // Searches again only when the kept camera is gone or switched off, which spares a world
        // scan per frame.
        if (!IsLive(mainCamera) || !mainCamera!.IsActiveAndEnabled) mainCamera = MainCamera.Find(World, enabledOnly: true);
        return mainCamera;
    }
}
