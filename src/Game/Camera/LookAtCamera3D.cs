using PetDash.Engine;

namespace PetDash.Game;

/// <summary>A billboard: turns its object to copy the main camera's orientation.</summary>
public sealed class LookAtCamera3D : Component
{
    private static readonly List<Camera> scratch = new();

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
        var cam = MainCamera();
        if (cam == null) return;
        Transform.Rotation = Rotation.LookRotation(cam.Transform.Forward, cam.Transform.Up);
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; kept until it goes away.</summary>
    private Camera? MainCamera()
    {
        if (IsLive(mainCamera) && mainCamera!.IsActiveAndEnabled) return mainCamera;
        mainCamera = null;
        World.FindComponents(scratch);
        foreach (var c in scratch)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.SceneObject.CompareTag(Zelk.Tags.MAIN_CAMERA))
            {
                mainCamera = c;
                break;
            }
            mainCamera ??= c;
        }
        scratch.Clear();
        return mainCamera;
    }
}
