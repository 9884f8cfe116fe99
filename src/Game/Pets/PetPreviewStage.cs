using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>Builds the pet picture stage: the manager far below the play area and one camera per slot, side by side.</summary>
public static class PetPreviewStage
{
    /// <summary>Far beyond every camera's view of the places, so the previews never show in the scene.</summary>
    public static readonly Vector3 StagePosition = new(0, -400, -3000);

    /// <summary>Metres between slots: wider than the biggest pet, so a camera sees only its own.</summary>
    public const float SlotSpacing = 12f;

    public const int TextureSize = 512;

    public static PetRenderTextureManager Build(World world)
    {
        var root = world.CreateObject("Pet Render Texture Manager");
        root.Transform.Position = StagePosition;
        var manager = root.AddComponent<PetRenderTextureManager>();
        manager.renderCameras = new Camera[PetRenderTextureManager.SlotCount];
        for (var i = 0; i < manager.renderCameras.Length; i++)
        {
            var cam = world.CreateObject("Render Camera " + i, root.Transform);
            var x = i * SlotSpacing;
            cam.Transform.LocalPosition = new Vector3(x, 1.2f, -4.2f);
            cam.Transform.LookAt(root.Transform.TransformPoint(new Vector3(x, 0.7f, 0)));
            var camera = cam.AddComponent<Camera>();
            camera.FieldOfView = 27f;
            camera.FarClip = 20f;
            camera.FogEnabled = false;
            camera.BackgroundColour = Colour.Clear;
            camera.CullingMask = Layers.UIRENDER_TEXTURE_MASK;
            camera.TargetTexture = new RenderTextureRef("Pet Preview " + i, TextureSize, TextureSize);
            manager.renderCameras[i] = camera;
        }
        return manager;
    }
}
