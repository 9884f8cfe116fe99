using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Cameras;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Models;

/// <summary>
/// Renders up to three pet models into interface pictures: each slot's camera sits side by side on a stage far
/// from the play area and sees only the preview layer. Models are cached by species and level.
/// </summary>
public sealed class PetRenderTextureManager : Component
{
    public const int SlotCount = 3;

    public static PetRenderTextureManager? Instance { get; private set; }

    public Camera[] renderCameras = Array.Empty<Camera>();
    public PetModel?[] showPets = Array.Empty<PetModel?>();
    public readonly List<PetModel> cachedPetsModels = new();

    public override int CreationPriority => -5001;

    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate()
    {
        Instance = this;
        showPets = new PetModel?[SlotCount];
    }

    /// <summary>The picture slot <paramref name="index"/>'s camera renders into.</summary>
    public RenderTextureRef? Texture(int index) => renderCameras[index].TargetTexture;

    /// <summary>The cached model of that pet and level, shown; made on first request.</summary>
    public PetModel GetPetModel(string petName, int level)
    {
        var key = petName + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var cached in cachedPetsModels)
        {
            if (!IsLive(cached) || cached.SceneObject.Name != key) continue;
            cached.SceneObject.SetActive(true);
            return cached;
        }
        var model = PetManager.Instance.InstancePet(petName, level);
        model.SceneObject.Name = key;
        model.Transform.SetParent(Transform, keepWorldPose: false);
        SetLayer(model.Transform, Layers.UIRENDER_TEXTURE);
        cachedPetsModels.Add(model);
        return model;
    }

    /// <summary>Puts the pet in front of slot <paramref name="index"/>'s camera, posed as its form asks, playing idle.</summary>
    public void LoadPet(int index, string petName, int level)
    {
        var model = GetPetModel(petName, level);
        var pose = PetDataManager.GetPetData(petName).Stats[ZelkUtils.GetFormIndex(level)].previewTransform;
        var t = model.Transform;
        t.LocalPosition = pose.Position + Vector3.UnitX * renderCameras[index].Transform.LocalPosition.X;
        t.LocalEulerAngles = pose.Euler;
        t.LocalScale = pose.Scale;
        PlayIdle(model);
        showPets[index] = model;
    }

    public void ForcePetsToIdle()
    {
        foreach (var pet in showPets)
            if (pet != null && IsLive(pet)) PlayIdle(pet);
    }

    public void HidePet(int index)
    {
        var pet = showPets[index];
        if (pet != null && IsLive(pet)) pet.SceneObject.SetActive(false);
    }

    public void ClearAll()
    {
        for (var i = 0; i < SlotCount; i++) HidePet(i);
        foreach (var cached in cachedPetsModels)
            if (IsLive(cached)) cached.SceneObject.SetActive(false);
    }

    private static void PlayIdle(PetModel model)
    {
        if (model.Idle != null) model.AnimationPlayer.Play(model.Idle);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
