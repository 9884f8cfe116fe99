using System.Numerics;
using Zelk;

namespace PetDash.Game.UI;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Pets;

/// <summary>
/// The pictures of the pet shop's entries: each pet of the catalogue in each of its forms, standing in front of a
/// camera of its own. A picture's model and camera are made the first time it is asked for.
/// </summary>
public sealed class UIPetShopPortraits
{
    /// <summary>Beside the pet preview stage, far from every place.</summary>
    public static readonly Vector3 StagePosition = new(0, -400, -2800);

    public const int TextureSize = 256;

    private readonly PortraitStage stage;
    private readonly Dictionary<string, RenderTextureRef> textures = new(StringComparer.Ordinal);

    public UIPetShopPortraits(World world) => stage = PortraitStage.Create(world, "Pet Shop Portraits", StagePosition);

    /// <summary>The picture of <paramref name="petName"/> in its form of <paramref name="level"/>.</summary>
    public RenderTextureRef Texture(string petName, int level)
    {
        var form = ZelkUtils.GetFormIndex(level);
        var key = PetManager.GetFormatName(petName, form + 1);
        if (textures.TryGetValue(key, out var texture)) return texture;
        var slot = textures.Count;
        var model = PetManager.Instance.InstancePet(petName, level);
        var pose = PetDataManager.GetPetData(petName).Stats[form].previewTransform;
        stage.Place(model.Transform, slot, pose.Position, pose.Euler, pose.Scale);
        if (model.Idle != null) model.AnimationPlayer.Play(model.Idle);
        texture = stage.AddCamera(slot, TextureSize, "Pet Portrait " + key).TargetTexture!;
        textures.Add(key, texture);
        return texture;
    }

    /// <summary>Shown while the shop is open; hidden, the models neither animate nor draw.</summary>
    public void Show(bool shown) => stage.Show(shown);
}
