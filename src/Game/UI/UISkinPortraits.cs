using System.Numerics;

namespace PetDash.Game.UI;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Player;

/// <summary>
/// The pictures of the skin picker's buttons: the runner in each skin, standing in front of a camera of its own.
/// A picture's model and camera are made the first time it is asked for.
/// </summary>
public sealed class UISkinPortraits
{
    /// <summary>Beside the other preview stages, far from every place.</summary>
    public static readonly Vector3 StagePosition = new(0, -400, -2900);

    public const int TextureSize = 256;

    private readonly PortraitStage stage;
    private readonly Dictionary<PlayerSkin, RenderTextureRef> textures = new();

    public UISkinPortraits(World world) => stage = PortraitStage.Create(world, "Skin Portraits", StagePosition);

    /// <summary>The picture of the runner wearing <paramref name="skin"/>; null when the skin has no model.</summary>
    public RenderTextureRef? Texture(PlayerSkin skin)
    {
        if (textures.TryGetValue(skin, out var texture)) return texture;
        var model = PlayerSkinController.CreateModel(stage.Root.Transform, skin);
        if (model == null) return null;
        var slot = textures.Count;
        stage.Place(model.Transform, slot, PlayerRenderTexture.ModelOffset, PlayerRenderTexture.ModelEuler, Vector3.One);
        if (model.idle != null) model.Animation.Play(model.idle);
        texture = stage.AddCamera(slot, TextureSize, "Skin Portrait " + skin).TargetTexture!;
        textures.Add(skin, texture);
        return texture;
    }

    /// <summary>Shown while the picker is open; hidden, the models neither animate nor draw.</summary>
    public void Show(bool shown) => stage.Show(shown);
}
