using System.Numerics;
using Zelk;

namespace PetDash.Game.UI;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// A row of picture cameras far from the places, for the portraits of the pet shop and the skin picker: slot i's
/// camera looks at its own spot, a slot's width from the next, and sees only the preview layer. The stage is
/// hidden while its panel is closed, so its models neither animate nor draw.
/// </summary>
public sealed class PortraitStage
{
    /// <summary>Metres between slots: wider than the biggest figure, so a camera sees only its own.</summary>
    public const float SlotSpacing = 12f;

    // The pet previews' framing, which the pets' preview poses are made for.
    private static readonly Vector3 eye = new(0, 1.2f, -4.2f);
    private static readonly Vector3 look = new(0, 0.7f, 0);

    private PortraitStage(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    /// <summary>A hidden stage at <paramref name="position"/> (keep stages apart: a camera sees 20 m ahead).</summary>
    public static PortraitStage Create(World world, string name, Vector3 position)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        root.SetActive(false);
        return new PortraitStage(root);
    }

    public static Vector3 SlotOrigin(int slot) => new(slot * SlotSpacing, 0, 0);

    /// <summary>The camera of <paramref name="slot"/>, drawing into a square picture of <paramref name="textureSize"/> pixels.</summary>
    public Camera AddCamera(int slot, int textureSize, string name)
    {
        var cam = Root.World!.CreateObject(name + " Camera", Root.Transform);
        cam.Transform.LocalPosition = SlotOrigin(slot) + eye;
        cam.Transform.LookAt(Root.Transform.TransformPoint(SlotOrigin(slot) + look));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 27f;
        camera.FarClip = 20f;
        camera.FogEnabled = false;
        camera.BackgroundColour = Colour.Clear;
        camera.CullingMask = Layers.UIRENDER_TEXTURE_MASK;
        camera.TargetTexture = new RenderTextureRef(name, textureSize, textureSize);
        return camera;
    }

    /// <summary>Puts a model on the stage at <paramref name="slot"/>'s spot, on the preview layer.</summary>
    public void Place(Transform model, int slot, Vector3 offset, Vector3 euler, Vector3 scale)
    {
        model.SetParent(Root.Transform, keepWorldPose: false);
        model.LocalPosition = SlotOrigin(slot) + offset;
        model.LocalEulerAngles = euler;
        model.LocalScale = scale;
        SetLayer(model);
    }

    public void Show(bool shown) => Root.SetActive(shown);

    private static void SetLayer(Transform t)
    {
        t.SceneObject.Layer = Layers.UIRENDER_TEXTURE;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i));
    }
}
