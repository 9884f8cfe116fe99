namespace PetDash.Game.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>Eases the scene fog (the main camera's) towards the current preset, at most 100 m per second of game time.</summary>
public sealed class FogManager : Component
{
    private const float GlideSpeed = 100f;

    public float fogStart;
    public float fogEnd;

    private Camera? scene;

    /// <summary>The scene's fog switch.</summary>
    public bool EnableFog
    {
        get => Scene()?.FogEnabled ?? false;
        set
        {
            var cam = Scene();
            if (cam != null) cam.FogEnabled = value;
        }
    }

    protected override void OnCreate()
    {
        // Until a preset is picked, keep the fog the scene starts with.
        var cam = Scene();
        if (cam == null) return;
        fogStart = cam.FogStart;
        fogEnd = cam.FogEnd;
    }

    public void InGameFog()
    {
        var setting = GameSetting.Instance;
        fogStart = setting.RunStartFogDistance;
        fogEnd = setting.RunEndFogDistance;
    }

    public void PickPetFog()
    {
        var setting = GameSetting.Instance;
        fogStart = setting.PickEggStartFogDistance;
        fogEnd = setting.PickEggEndFogDistance;
        var cam = Scene();
        if (cam == null) return;
        cam.FogStart = fogStart;
        cam.FogEnd = fogEnd;
    }

    public void UpgradeFog()
    {
        fogStart = 14f;
        fogEnd = 20f;
    }

    protected override void OnAfterFrame()
    {
        var cam = Scene();
        if (cam == null) return;
        var step = GlideSpeed * World.Time.DeltaTime;
        cam.FogStart = Mathx.MoveTowards(cam.FogStart, fogStart, step);
        cam.FogEnd = Mathx.MoveTowards(cam.FogEnd, fogEnd, step);
    }

    private Camera? Scene()
    {
        if (!IsLive(scene)) scene = MainCamera.Find(World);
        return scene;
    }
}
