using System.Numerics;

namespace PetDash.Game.Track.Factories;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;
using PetDash.Game.Track.Templates;

/// <summary>
/// The arches a runner passes through: the pet gate it shoots open, and the skin gate that dresses it.
/// Each stands at its distance, +Z along the run, and its opening is the element's width.
/// </summary>
public static class GateFactory
{
    /// <summary>Depth of the shooting zone before the arch: with the runner's capsule, about a second at run speed.</summary>
    public const float ShootLength = 9f;

    public const float PostHeight = 3.4f;
    private const float PostWidth = 0.42f;
    private const float TrackAlpha = 0.42f;

    public static void Gate(LevelBuildContext c, LevelElement e)
    {
        var w = e.Width;
        var o = c.CreateAt("Gate", e.At!.Value, e.X);
        var gate = new Gate();
        TriggerVolume.Box(o, new Vector3(w, 3f, ShootLength), new Vector3(0, 1.5f, -ShootLength / 2));

        // Posts and bar share the bar's material, so the gate's colour paints the whole arch.
        gate.gateRender = TrackLooks.Shape(o, "Top Bar", PrimitiveShape.Capsule, new Vector3(0, PostHeight + 0.2f, 0), new Vector3(0.62f, w + 0.9f, 0.62f), Colour.White, new Vector3(0, 0, 90));
        Posts(o, w, gate.gateRender.Material, TrackLooks.Gold);
        foreach (var y in new[] { 0.9f, 1.8f, 2.7f })
            foreach (var side in new[] { -1f, 1f })
                TrackLooks.Shape(o, "Ring", PrimitiveShape.Torus, new Vector3(side * w / 2, y, 0), new Vector3(0.62f, 0.5f, 0.62f), TrackLooks.White);
        gate.gateBgRender = TrackLooks.Sheet(o, "Panel", PrimitiveShape.Box, new Vector3(0, PostHeight / 2, 0), new Vector3(w - PostWidth, PostHeight - 0.1f, 0.06f), Colour.White.WithAlpha(TrackAlpha));
        gate.gateBgRender.Material.Unlit = true;
        gate.gateTrackRender = TrackLooks.Sheet(o, "Track", PrimitiveShape.Plane, new Vector3(0, 0.04f, -ShootLength / 2), new Vector3(w, 1, ShootLength), Colour.White.WithAlpha(TrackAlpha));
        gate.gateTrackRender.Material.Unlit = true;

        // The pet stands on the bar, the runner passes under it; its health shows above.
        var seat = o.CreateChild("Pet Seat");
        seat.Transform.LocalPosition = new Vector3(0, PostHeight + 0.45f, 0);
        seat.Transform.LocalScale = new Vector3(1.7f);
        gate.petHolder = seat.CreateChild("petHolder").Transform;
        var text = o.CreateChild("healthText");
        text.Transform.LocalPosition = new Vector3(0, PostHeight + 2.2f, 0);
        // Sized in metres, so far gates' numbers fade into the distance with them.
        gate.healthText = new TextLabel3D { WorldHeight = 0.8f, FontSize = 72, Colour = Colour.White, OutlineColour = new Colour(0.1f, 0.1f, 0.2f, 0.85f) };
        text.AddComponent(gate.healthText);

        HitVolume(o, w);
        var spawn = o.CreateChild("BlockSpawn");
        spawn.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var b = e.Block!;
        spawn.AddComponent(new BlockSpawn { block = ItemBlock.Create(b[0], b[1], b[2]) });
        o.AddComponent(gate);
    }

    /// <summary>
    /// The bullets leave from the pet, which runs beside the player, so the catching volume leans to the pet's
    /// side by that offset and is wide enough for a runner anywhere in the shooting zone.
    /// </summary>
    private static void HitVolume(SceneObject gate, float width)
    {
        var hit = gate.CreateChild("GateHit");
        hit.Transform.LocalPosition = new Vector3(PlayerSetting.Instance.PetFollowOffset.X, 0, 0);
        TriggerVolume.Box(hit, new Vector3(width + 1.2f, 4.5f, 1f), new Vector3(0, 2.25f, 0));
        hit.AddComponent<GateHit>();
    }

    public static void SkinGate(LevelBuildContext c, LevelElement e)
    {
        var w = e.Width;
        var o = c.CreateAt("SkinGate", e.At!.Value, e.X);
        var gate = new SkinGate();
        TriggerVolume.Box(o, new Vector3(w, 3f, 1f), new Vector3(0, 1.5f, 0));
        Posts(o, w, new Material(TrackLooks.Gold), TrackLooks.White);
        TrackLooks.Shape(o, "Top Bar", PrimitiveShape.Box, new Vector3(0, PostHeight + 0.2f, 0), new Vector3(w + 0.7f, 0.55f, 0.6f), TrackLooks.Gold);
        var sign = o.CreateChild("New Skin");
        sign.Transform.LocalPosition = new Vector3(0, PostHeight + 0.2f, -0.32f);
        sign.AddComponent(new TextLabel3D { Text = "NEW SKIN", WorldHeight = 0.42f, FontSize = 48, Colour = Colour.White });

        gate.bgRender = TrackLooks.Sheet(o, "Back Panel", PrimitiveShape.Box, new Vector3(0, PostHeight / 2, 0.05f), new Vector3(w - PostWidth, PostHeight - 0.1f, 0.05f), TrackLooks.Cream.WithAlpha(0.55f));
        gate.skinRender = TrackLooks.Shape(o, "Picture", PrimitiveShape.Box, new Vector3(0, 1.9f, -0.02f), new Vector3(1.5f, 1.9f, 0.06f), Colour.White);
        gate.skinRender.Material.Unlit = true;
        // A white figure on the picture, so the tinted panel reads as an outfit.
        var figure = gate.skinRender.SceneObject;
        TrackLooks.Glow(figure, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.22f, -0.6f), new Vector3(0.32f, 0.25f, 0.5f), Colour.White);
        TrackLooks.Glow(figure, "Body", PrimitiveShape.Capsule, new Vector3(0, -0.18f, -0.6f), new Vector3(0.42f, 0.45f, 0.5f), Colour.White);

        var label = o.CreateChild("Name");
        label.Transform.LocalPosition = new Vector3(0, 0.55f, -0.1f);
        gate.nameLabel = new TextLabel3D { WorldHeight = 0.4f, FontSize = 44, Colour = Colour.White };
        label.AddComponent(gate.nameLabel);
        o.AddComponent(gate);
    }

    private static void Posts(SceneObject o, float width, Material body, Colour cap)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * width / 2;
            TrackLooks.Shape(o, "Post", PrimitiveShape.Cylinder, new Vector3(x, PostHeight / 2, 0), new Vector3(PostWidth, PostHeight, PostWidth), Colour.White).Material = body;
            TrackLooks.Shape(o, "Post Base", PrimitiveShape.Cylinder, new Vector3(x, 0.12f, 0), new Vector3(PostWidth + 0.22f, 0.24f, PostWidth + 0.22f), cap);
            TrackLooks.Shape(o, "Post Cap", PrimitiveShape.Sphere, new Vector3(x, PostHeight + 0.62f, 0), new Vector3(0.42f), cap);
        }
    }
}
