using System.Numerics;

namespace PetDash.Game.Pets;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Places;
using PetDash.Game.Track;

/// <summary>
/// Builds the island's manager and its wild-pet slots: each slot walks with an agent and a wander tree, carries its
/// catch ring (a stand-and-fill area with a growing disc) and its labels, tilted towards the island camera.
/// </summary>
public static class IsLandPetBuilder
{
    /// <summary>One slot per species a player can be missing: every species but the first pet.</summary>
    public const int SlotCount = 7;

    public const float WalkSpeed = 2.2f;
    private const float RingSize = 2.8f;

    /// <summary>How far the labels lean back, about the island camera's pitch, so they face it.</summary>
    private const float LabelTilt = 40f;

    private static readonly Colour ringColour = Colour.FromHex("#FFB300");
    private static readonly Colour panel = Colour.FromHex("#263238");

    public static CatchPetLandManager Build(SceneObject managers, Transform pointHolder, int slots = SlotCount)
    {
        var land = managers.AddComponent(new CatchPetLandManager { movingPositionHolder = pointHolder, movingPointCount = pointHolder.ChildCount });
        var island = pointHolder.Parent?.SceneObject ?? pointHolder.SceneObject;
        land.cachedPets = new IsLandPet[slots];
        for (var i = 0; i < slots; i++) land.cachedPets[i] = Slot(island, land, i);
        return land;
    }

    private static IsLandPet Slot(SceneObject island, CatchPetLandManager land, int index)
    {
        var o = island.CreateChild("Island Pet " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var agent = o.AddComponent(new NavAgent { Speed = WalkSpeed, UpdateRotation = false, StoppingDistance = 0.1f });
        var tree = o.AddComponent<BehaviourTree>();
        tree.Root = new IsLandWander(agent, land) { minPause = 1.5f, maxPause = 4f };
        var labels = o.CreateChild("Labels");
        labels.Transform.LocalEulerAngles = new Vector3(LabelTilt, 0, 0);
        var (timeGroup, timeText) = Timer(labels);
        var pet = new IsLandPet
        {
            interactArea = Ring(o),
            Agent = agent,
            behaviorTree = tree,
            labels = labels.Transform,
            levelText = LevelBadge(labels),
            timeGroup = timeGroup,
            timeText = timeText,
        };
        o.AddComponent(pet);
        o.SetActive(false);
        return pet;
    }

    /// <summary>The catch ring round the pet: stand in it until the disc has grown to the rim.</summary>
    private static InteractArea Ring(SceneObject slot)
    {
        var ring = slot.CreateChild("Interact");
        Parts.Shape(ring, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.06f, 0), new Vector3(RingSize, 0.35f, RingSize), Colour.White);
        Parts.Shape(ring, "Base", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(RingSize - 0.1f, 0.02f, RingSize - 0.1f), ringColour.WithAlpha(0.35f));
        var fill = Parts.Shape(ring, "Fill", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.01f, 0.02f, 0.01f), Colour.Lerp(ringColour, Colour.White, 0.35f));
        fill.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        TriggerVolume.Box(ring, new Vector3(RingSize, 2f, RingSize), new Vector3(0, 1f, 0));
        var area = ring.AddComponent<InteractArea>();
        ring.AddComponent(new AreaFillDisc { area = area, disc = fill.Transform, fullSize = RingSize - 0.2f });
        return area;
    }

    /// <summary>The level on a purple pill with a gold rim, as the interface shows levels.</summary>
    private static TextLabel3D LevelBadge(SceneObject labels)
    {
        var badge = labels.CreateChild("Level");
        badge.Transform.LocalPosition = new Vector3(0, 0.62f, 0);
        Parts.Shape(badge, "Rim", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.62f, 1.34f, 0.06f), Colour.FromHex("#FFC928")).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Parts.Shape(badge, "Pill", PrimitiveShape.Capsule, new Vector3(0, 0, -0.03f), new Vector3(0.52f, 1.24f, 0.06f), Colour.FromHex("#7E57C2")).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        return Label(badge, "Text", new Vector3(0, 0.01f, -0.08f), 0.4f, Colour.White);
    }

    /// <summary>A dark board with a clock face and the time left, under the level.</summary>
    private static (SceneObject group, TextLabel3D text) Timer(SceneObject labels)
    {
        var t = labels.CreateChild("Time Group");
        Parts.Shape(t, "Back", PrimitiveShape.Box, Vector3.Zero, new Vector3(1.7f, 0.56f, 0.06f), panel);
        Parts.Shape(t, "Clock", PrimitiveShape.Cylinder, new Vector3(-0.55f, 0, -0.05f), new Vector3(0.36f, 0.04f, 0.36f), Colour.White).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Parts.Shape(t, "Hand", PrimitiveShape.Box, new Vector3(-0.55f, 0.05f, -0.08f), new Vector3(0.04f, 0.14f, 0.02f), panel);
        var text = Label(t, "Text", new Vector3(0.2f, 0, -0.05f), 0.36f, Colour.White);
        text.FaceCamera = false;
        t.SetActive(false);
        return (t, text);
    }

    private static TextLabel3D Label(SceneObject parent, string name, Vector3 at, float height, Colour colour)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        return o.AddComponent(new TextLabel3D { WorldHeight = height, Colour = colour, FaceCamera = false, OutlineColour = new Colour(0.1f, 0.06f, 0.2f, 0.85f) });
    }
}
