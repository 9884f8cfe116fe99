namespace PetDash.Game.Player;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>A preview stage that renders one skin model into an interface picture.</summary>
public sealed class PlayerRenderTexture : Component
{
    public static PlayerRenderTexture? Instance { get; private set; }
    public PlayerSkinController playerSkinController = null!;
    public Camera renderCamera = null!;

    internal static void ResetStatics() => Instance = null;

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
        playerSkinController.SetSkin(skin);
        var model = playerSkinController.CurrentModel;
        if (model?.idle != null) model.Animation.Play(model.idle);
    }

    public void Hide() => renderCamera.SceneObject.SetActive(false);
}
