using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Places;

/// <summary>
/// The lessons' target marker in the scene: a glowing ring on the ground that breathes and a golden arrow that
/// bobs and turns above it, pointing down at the spot. It moves only while shown.
/// </summary>
public sealed class TutorialMarker : Component
{
    private const float BobHeight = 0.6f, BobSpeed = 7f, TurnSpeed = 150f, BreatheSpeed = 5f;
    private static readonly Colour gold = Colour.FromHex("#FFD54F");
    private static readonly Colour glow = Colour.FromHex("#8A6A00");
    private static readonly Colour ringColour = Colour.FromHex("#FFF176").WithAlpha(0.85f);

    public Transform Pointer = null!;
    public Transform Ring = null!;
    public float Height;

    /// <summary>A hidden marker on the ground at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 at, float height = 3f)
    {
        var o = Parts.Marker(parent, name, at);
        var ring = Parts.Shape(o, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.18f, 0), new Vector3(2.1f, 0.35f, 2.1f), ringColour);
        Glow(ring);
        var pointer = Parts.Marker(o, "Pointer", new Vector3(0, height, 0));
        var head = Parts.Shape(pointer, "Head", PrimitiveShape.Cone, Vector3.Zero, new Vector3(1.5f, 1.3f, 1.5f), gold);
        head.Transform.LocalEulerAngles = new Vector3(180, 0, 0);
        Glow(head);
        Glow(Parts.Shape(pointer, "Shaft", PrimitiveShape.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.62f, 1f, 0.62f), gold));
        o.AddComponent(new TutorialMarker { Pointer = pointer.Transform, Ring = ring.Transform, Height = height });
        o.SetActive(false);
        return o;
    }

    protected override void OnFrame()
    {
        var t = World.Time.Time;
        var bob = (MathF.Sin(t * BobSpeed) + 1) * 0.5f * BobHeight;
        Pointer.LocalPosition = new Vector3(0, Height + bob, 0);
        Pointer.LocalEulerAngles = new Vector3(0, t * TurnSpeed % 360f, 0);
        var breathe = 2.15f + 0.25f * MathF.Sin(t * BreatheSpeed);
        Ring.LocalScale = new Vector3(breathe, 0.35f, breathe);
    }

    private static void Glow(SceneObject o) => o.GetComponent<MeshRenderer>()!.Material.EmissionColour = glow;
}
