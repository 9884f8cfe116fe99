using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Places;

/// <summary>
/// The lessons' target marker in the scene: a glowing ring on the ground that breathes and a golden arrow that
/// bobs and turns above it, pointing down at the spot. Built hidden.
/// </summary>
public static class TutorialMarker
{
    private static readonly Colour gold = Colour.FromHex("#FFD54F");
    private static readonly Colour glow = Colour.FromHex("#8A6A00");
    private static readonly Colour ring = Colour.FromHex("#FFF176").WithAlpha(0.85f);

    public static SceneObject Build(SceneObject parent, string name, Vector3 at, float height = 2.6f)
    {
        var marker = Parts.Marker(parent, name, at);
        var tweens = parent.World!.Tweens;
        var ground = Parts.Shape(marker, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.18f, 0), new Vector3(2.1f, 0.35f, 2.1f), ring).Transform;
        Glow(ground.SceneObject);
        tweens.FromTo(v => ground.LocalScale = v, new Vector3(1.9f, 0.35f, 1.9f), new Vector3(2.4f, 0.35f, 2.4f), 0.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(ground);
        var pointer = Parts.Marker(marker, "Pointer", new Vector3(0, height, 0)).Transform;
        var head = Parts.Shape(pointer.SceneObject, "Head", PrimitiveShape.Cone, Vector3.Zero, new Vector3(1f, 0.9f, 1f), gold);
        head.Transform.LocalEulerAngles = new Vector3(180, 0, 0);
        Glow(head);
        Glow(Parts.Shape(pointer.SceneObject, "Shaft", PrimitiveShape.Cylinder, new Vector3(0, 0.75f, 0), new Vector3(0.42f, 0.7f, 0.42f), gold));
        tweens.FromTo(v => pointer.LocalPosition = v, new Vector3(0, height, 0), new Vector3(0, height + 0.6f, 0), 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(pointer);
        tweens.FromTo(y => pointer.LocalEulerAngles = new Vector3(0, y, 0), 0f, 360f, 2.4f)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(pointer);
        marker.SetActive(false);
        return marker;
    }

    private static void Glow(SceneObject o) => o.GetComponent<MeshRenderer>()!.Material.EmissionColour = glow;
}
