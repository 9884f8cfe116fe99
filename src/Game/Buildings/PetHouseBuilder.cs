using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Game.Places;
using PetDash.Game.Springs;
using PetDash.Game.Track;

/// <summary>
/// Builds the pet house's parts on its site: the seat in front of the house, and on the finished building the
/// cushion, the arched progress tube with its form gems, the glow and effects of the form show, the feeding area,
/// the close-up cameras and the sign. Site space: +Z faces the lane.
/// </summary>
public static class PetHouseBuilder
{
    private static readonly Vector3 seat = new(0, 0.3f, 3.5f);

    /// <summary>The arch's plane faces between the lane and the home-area camera, so both see it open.</summary>
    private static readonly Vector3 facing = Vector3.Normalize(new Vector3(1, 0, 1));

    private static readonly Vector3 across = new(facing.Z, 0, -facing.X);
    private const float ArchWidth = 1.8f;
    private const float ArchHeight = 2.7f;
    private const int ArchPoints = 13;
    private static readonly Colour[] gemColours = { Colour.FromHex("#4ADE80"), Colour.FromHex("#38BDF8"), Colour.FromHex("#C084FC") };

    /// <summary>
    /// The object the house's parts hang on: the site's finished building, shown once the house is paid for.
    /// The one place to point at another anchor.
    /// </summary>
    public static SceneObject Anchor(SceneObject site) =>
        site.Transform.Find("Building")?.SceneObject ?? throw new InvalidOperationException("the pet house site has no building object");

    public static PetupgradeHouse Build(SceneObject site)
    {
        var anchor = Anchor(site);
        var holder = Parts.Marker(site, "Pet Seat", seat);
        var corner = Parts.Marker(anchor, "Pet Corner", Vector3.Zero);
        var wobble = corner.AddComponent(new SpringScale { pos = 1, hitForce = 6 });
        Parts.Shape(corner, "Cushion", PrimitiveShape.Cylinder, seat - new Vector3(0, 0.15f, 0), new Vector3(1.6f, 0.3f, 1.6f), Colour.FromHex("#FF6FA5"));
        Parts.Shape(corner, "Cushion Rim", PrimitiveShape.Torus, seat - new Vector3(0, 0.02f, 0), new Vector3(1.7f, 0.6f, 1.7f), Colour.FromHex("#FFC93C"));
        var archCentre = seat - facing * 0.2f - new Vector3(0, seat.Y, 0);
        var path = Arch(anchor, archCentre);
        var glass = Tube(corner, "Tube Glass", path, 0.21f, new Material(Colour.FromHex("#E8F6FF").WithAlpha(0.45f)) { Transparent = true });
        glass.clipTo = 1;
        var fill = Tube(corner, "Tube Fill", path, 0.14f, new Material(Colour.FromHex("#FFD23F")) { EmissionColour = Colour.FromHex("#A86B00") });
        var gems = Gems(corner, archCentre);
        var bloom = Parts.Shape(anchor, "Bloom Sphere", PrimitiveShape.Sphere, seat + new Vector3(0, 0.9f, 0), Vector3.One, Colour.White.WithAlpha(0.7f));
        bloom.GetComponent<MeshRenderer>()!.Material.EmissionColour = Colour.FromHex("#FFF3B0");
        var live = Effect(anchor, "Pet Live Fx", seat + new Vector3(0, 0.4f, 0), LivePreset());
        var formUp = Effect(anchor, "Form Up Fx", seat + new Vector3(0, 1, 0), null);
        formUp.PresetName = "FormUp";
        var area = FeedArea(anchor, out var areaFill);
        var board = PetHouseBoard.Create(anchor, Parts.Marker(anchor, "Sign Point", archCentre + new Vector3(0, ArchHeight + 0.9f, 0)).Transform);
        var house = site.CreateChild("Pet Upgrade House").AddComponent(new PetupgradeHouse
        {
            interactArea = area,
            areaFill = areaFill,
            uiBlockDisplay = board.uiBlockDisplay,
            maxLevelUI = board.maxLevelUI,
            receiveItemPoint = Parts.Marker(anchor, "Receive Item Point", seat + new Vector3(0, 0.9f, 0)).Transform,
            petHolder = holder.Transform,
            fxPetLive = live,
            petInfoGroup = board.petInfoGroup,
            petLevelText = board.petLevelText,
            textDamage = board.textDamage,
            textHp = board.textHp,
            viewCamera = Camera(anchor, "Pet House Camera", facing * 9f + new Vector3(0, 4.6f, 0), 1.6f, 50, 0.8f),
            formChangeCamera = Camera(anchor, "Form Change Camera", facing * 6.5f + new Vector3(0, 2.8f, 0), 1.5f, 46, 0.6f),
            tubeGenerator = fill,
            gems = gems,
            bloomSphere = bloom.Transform,
            formUpFx = formUp,
            addHealthDamageHolder = board.addHealthDamageHolder,
            springScale = wobble,
        });
        return house;
    }

    /// <summary>A half circle standing over the seat, from its left foot over the top to its right foot.</summary>
    private static SplinePath Arch(SceneObject anchor, Vector3 centre)
    {
        var o = Parts.Marker(anchor, "Tube Path", Vector3.Zero);
        var path = o.AddComponent<SplinePath>();
        var points = new Vector3[ArchPoints];
        for (var i = 0; i < ArchPoints; i++) points[i] = anchor.Transform.TransformPoint(ArchPoint(centre, (float)i / (ArchPoints - 1)));
        path.SetPoints(points);
        return path;
    }

    private static Vector3 ArchPoint(Vector3 centre, float percent)
    {
        var a = MathF.PI * (1 - percent);
        return centre + across * (MathF.Cos(a) * ArchWidth) + Vector3.UnitY * (0.15f + MathF.Sin(a) * ArchHeight);
    }

    private static PetHouseTube Tube(SceneObject parent, string name, SplinePath path, float radius, Material material)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new MeshRenderer { Material = material });
        return o.AddComponent(new PetHouseTube { Spline = path, Radius = radius, Side = facing });
    }

    /// <summary>One gem where each form starts along the tube, with a dark socket that shows the place before it shines.</summary>
    private static SceneObject[] Gems(SceneObject parent, Vector3 archCentre)
    {
        var gems = new SceneObject[gemColours.Length];
        for (var i = 0; i < gems.Length; i++)
        {
            var percent = (1f + 5 * i) / 15f;
            var onArch = ArchPoint(archCentre, percent);
            var outward = Vector3.Normalize(onArch - archCentre - new Vector3(0, 0.15f, 0));
            var at = onArch + outward * 0.5f;
            Parts.Shape(parent, "Gem Socket", PrimitiveShape.Sphere, at, new Vector3(0.42f), Colour.FromHex("#5B4B7A"));
            var gem = Parts.Box(parent, "Gem", at, new Vector3(0.36f), gemColours[i]);
            gem.Transform.LocalEulerAngles = new Vector3(45, 30, 45);
            gem.GetComponent<MeshRenderer>()!.Material.EmissionColour = gemColours[i] * 0.45f;
            gems[i] = gem;
        }
        return gems;
    }

    private static ParticleEffect Effect(SceneObject parent, string name, Vector3 at, ParticlePreset? preset)
    {
        var o = Parts.Marker(parent, name, at);
        return o.AddComponent(new ParticleEffect { Preset = preset });
    }

    /// <summary>Hearts of light drifting up round the seated pet for as long as it sits there.</summary>
    private static ParticlePreset LivePreset() => new()
    {
        Name = "PetLive",
        Burst = 2,
        Rate = 5,
        Loop = true,
        MaxParticles = 24,
        Lifetime = new Vector2(0.9f, 1.4f),
        Speed = new Vector2(0.4f, 0.9f),
        Spread = 30,
        SpawnRadius = 0.7f,
        Gravity = -0.08f,
        Colours = new[] { Colour.FromHex("#FFD6E8"), Colour.FromHex("#FFF3B0") },
        Size = new[] { 0.06f, 0.16f, 0.04f },
    };

    /// <summary>The stand-here ring in front of the seat; a disc inside grows as it fills.</summary>
    private static InteractArea FeedArea(SceneObject anchor, out Transform fill)
    {
        var o = Parts.Marker(anchor, "Feed Area", new Vector3(0, 0, 6.4f), 180);
        TriggerVolume.Box(o, new Vector3(2.6f, 2, 2.6f), new Vector3(0, 1, 0));
        Parts.Shape(o, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.05f, 0), new Vector3(2.6f, 0.4f, 2.6f), Colour.White);
        fill = Parts.Shape(o, "Fill", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0, 0.03f, 0), Colour.FromHex("#FFD23F").WithAlpha(0.8f)).Transform;
        // Walking away from the feeding lifts the close fog of the pet house view.
        return o.AddComponent(new InteractArea { usingFog = true });
    }

    private static VirtualCamera Camera(SceneObject anchor, string name, Vector3 fromSeat, float lookHeight, float fov, float blend)
    {
        var o = anchor.CreateChild(name);
        var world = anchor.Transform;
        o.Transform.Position = world.TransformPoint(seat + fromSeat);
        o.Transform.Rotation = Rotation.LookRotation(world.TransformPoint(seat + new Vector3(0, lookHeight, 0)) - o.Transform.Position);
        return o.AddComponent(new VirtualCamera { FieldOfView = fov, BlendTime = blend });
    }
}
