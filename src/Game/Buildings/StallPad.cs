using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Places;
using PetDash.Game.Track;

/// <summary>The spot in front of a stall where the player stands: a ring on the ground whose inside fills up.</summary>
public sealed class StallPad : Component
{
    public const float Diameter = 2.4f;

    /// <summary>Above the building pad it may overlap, so it always shows.</summary>
    private const float Lift = 0.15f;

    public Transform fill = null!;

    /// <summary>The stall's interaction area with its pad, at a local position, facing the stall.</summary>
    public static InteractArea Build(SceneObject parent, Vector3 at, float yaw, Colour colour)
    {
        var o = Parts.Marker(parent, "Stall Area", at, yaw);
        TriggerVolume.Box(o, new Vector3(Diameter, 2, Diameter), new Vector3(0, 1, 0));
        Parts.Shape(o, "Pad", PrimitiveShape.Cylinder, new Vector3(0, Lift - 0.02f, 0), new Vector3(Diameter, 0.04f, Diameter), Colour.Lerp(Parts.Stone, colour, 0.25f));
        Parts.Shape(o, "Pad Ring", PrimitiveShape.Torus, new Vector3(0, Lift + 0.02f, 0), new Vector3(Diameter + 0.1f, 0.4f, Diameter + 0.1f), colour);
        var pad = o.AddComponent<StallPad>();
        pad.fill = Parts.Shape(o, "Pad Fill", PrimitiveShape.Cylinder, new Vector3(0, Lift + 0.01f, 0), Vector3.Zero, Colour.Lerp(colour, Colour.White, 0.35f)).Transform;
        return o.AddComponent<InteractArea>();
    }

    /// <summary>The fill grows from the middle as the player waits.</summary>
    public void SetFill(float amount)
    {
        var d = (Diameter - 0.15f) * Math.Clamp(amount, 0, 1);
        fill.LocalScale = new Vector3(d, 0.04f, d);
    }
}
