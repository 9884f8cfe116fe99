namespace PetDash.Game.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>Eases the scene fog (the main camera's) towards the current preset, at most 100 m per second of game time.</summary>
public sealed class FogManager : Component
{
    private const float GlideSpeed = 100f;

    /// <summary>The stadium stays crisp from every battle camera; only the hills round it fade.</summary>
    public const float BattleStartFogDistance = 40f, BattleEndFogDistance = 160f;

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
        SetAtOnce(setting.PickEggStartFogDistance, setting.PickEggEndFogDistance);
    }

    /// <summary>The arena's fog, at once: the camera cuts there from wherever the player was.</summary>
    public void BattleFog() => SetAtOnce(BattleStartFogDistance, BattleEndFogDistance);

    private void SetAtOnce(float start, float end)
    {
        fogStart = start;
        fogEnd = end;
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
