using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Cameras;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>A preview stage that renders one skin model into an interface picture (the pet shop, the skin popups).</summary>
public sealed class PlayerRenderTexture : Component
{
    /// <summary>Beside the pet preview stage, far from every place.</summary>
    public static readonly Vector3 StagePosition = new(0, -400, -2700);

    public const int TextureSize = 512;

    /// <summary>Where a skin model stands in front of a preview camera: turned a little, so it reads as standing rather than posing flat.</summary>
    public static readonly Vector3 ModelOffset = new(0, -0.05f, 0), ModelEuler = new(0, 200, 0);

    public static PlayerRenderTexture? Instance { get; private set; }
    public PlayerSkinController playerSkinController = null!;
    public Camera renderCamera = null!;

    internal static void ResetStatics() => Instance = null;

    /// <summary>The stage: every skin's model in front of one camera, all hidden until <see cref="Active"/>.</summary>
    public static PlayerRenderTexture Build(World world)
    {
        var stage = PortraitStage.Create(world, "Player Render Texture", StagePosition);
        stage.Show(true);
        var holder = world.CreateObject("Skins");
        var controller = PlayerSkinController.Build(holder);
        stage.Place(holder.Transform, 0, ModelOffset, ModelEuler, Vector3.One);
        holder.SetActive(false);
        var camera = stage.AddCamera(0, TextureSize, "Player Preview");
        return stage.Root.AddComponent(new PlayerRenderTexture { playerSkinController = controller, renderCamera = camera });
    }

    /// <summary>The picture the stage's camera draws.</summary>
    public RenderTextureRef? Texture => renderCamera.TargetTexture;

    protected override void OnCreate()
    {
        Instance = this;
        renderCamera.SceneObject.SetActive(false);
    }

    public void Active(PlayerSkin skin)
    {
        renderCamera.SceneObject.SetActive(true);
        RenderIdle(skin);
    }

    public void RenderIdle(PlayerSkin skin)
    {
        // The models animate only while someone looks at them.
        playerSkinController.SceneObject.SetActive(true);
        playerSkinController.SetSkin(skin);
        var model = playerSkinController.CurrentModel;
        if (model?.idle != null) model.Animation.Play(model.idle);
    }

    public void Hide()
    {
        renderCamera.SceneObject.SetActive(false);
        playerSkinController.SceneObject.SetActive(false);
    }
}
