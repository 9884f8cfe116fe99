using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Pets;

/// <summary>
/// The pet island out at sea: a round meadow inside a beach, a pier on its south side (towards the camera) with
/// the portal home at its end, a path up to a plaza with a capture-ball statue and a ring path round it where the
/// wild pets wander, trees and palms towards the shore. The player lands at the pier's foot facing north.
/// </summary>
public static class IslandLayout
{
    public static readonly Vector3 Centre = new(170, 0, 110);

    /// <summary>The walkable meadow's radius; the beach and the shallows lie beyond it.</summary>
    public const float Radius = 17f;

    /// <summary>The ring path the pets wander along, and the plaza in the middle.</summary>
    public const float RingRadius = 9.5f;
    public const float PlazaRadius = 3.6f;

    private const float PierWidth = 2.4f;
    private const float PierLength = 8f;
    private static readonly Colour shallows = Colour.FromHex("#7FDBF5");
    private static readonly Colour plank = Colour.FromHex("#C98A4B");
    private static readonly Colour plankDark = Colour.FromHex("#A8703A");

    /// <summary>Where the island meets the pier, and the portal at the pier's far end.</summary>
    private static float PierFoot => -Radius + 0.6f;
    private static float PortalZ => PierFoot - PierLength + 0.9f;

    public static SceneObject Build(SceneObject parent, out Transform pointHolder, out Transform inPoint, out Transform exitGate)
    {
        var island = Parts.Marker(parent, "Pet Island", Centre);
        Parts.Shape(island, "Sea", PrimitiveShape.Cylinder, new Vector3(0, -0.6f, 0), new Vector3(220, 0.2f, 220), Parts.Water);
        Parts.Shape(island, "Shallows", PrimitiveShape.Cylinder, new Vector3(0, -0.52f, 0), new Vector3(Radius * 2 + 16, 0.1f, Radius * 2 + 16), shallows);
        Parts.Shape(island, "Beach", PrimitiveShape.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(Radius * 2 + 7, 0.5f, Radius * 2 + 7), Parts.Sand);
        Parts.Floor(island, "Island Ground", Vector3.Zero, new Vector3(Radius * 2, 0, Radius * 2), Parts.Grass, round: true);
        var look = new DecorMesh(island.Transform.WorldMatrix);
        Paths(look);
        pointHolder = WanderPoints(island);
        Pier(island, look);
        Arch(island);
        Statue(island);
        var rng = new EngineRandom(11);
        Shore(look, rng);
        Groves(island, look, rng);
        Meadow(look, rng);
        Horizon(look);
        look.AttachTo(island, "Island Decor");
        inPoint = Parts.Marker(island, "Island In Point", new Vector3(0, 0, PierFoot + 2.2f)).Transform;
        exitGate = Portal(island, "Island Exit Gate", new Vector3(0, 0, PortalZ), 180, toIsLand: false).Transform;
        return island;
    }

    /// <summary>The home area's end of the way: the portal at the end of the island dock's pier, shown once the dock is built.</summary>
    public static PetIsLandGate HomeGate(SceneObject site)
    {
        var building = site.Transform.Find("Building")?.SceneObject ?? site;
        var gate = building.CreateChild("Pet Island Gate");
        gate.Transform.LocalPosition = new Vector3(0, 0, -2.1f);
        Trigger(gate);
        return gate.AddComponent(new PetIsLandGate { toIsLand = true });
    }

    /// <summary>
    /// A portal ring on posts, its glowing face towards the island, with a "HOME" sign; walking into it sails home.
    /// </summary>
    private static SceneObject Portal(SceneObject island, string name, Vector3 at, float yaw, bool toIsLand)
    {
        var portal = Parts.Marker(island, name, at, yaw);
        var ring = Parts.Shape(portal, "Ring", PrimitiveShape.Torus, new Vector3(0, 1.75f, 0), new Vector3(2.6f, 0.8f, 2.6f), Colour.FromHex("#FFC928"));
        ring.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var face = Parts.Shape(portal, "Face", PrimitiveShape.Cylinder, new Vector3(0, 1.75f, 0), new Vector3(2.2f, 0.04f, 2.2f), Colour.FromHex("#7FE7FF").WithAlpha(0.85f));
        face.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        face.GetComponent<MeshRenderer>()!.Material.EmissionColour = Colour.FromHex("#2E8FA8");
        foreach (var x in new[] { -1.2f, 1.2f })
            Parts.Box(portal, "Foot", new Vector3(x, 0.3f, 0), new Vector3(0.45f, 0.6f, 0.55f), plankDark);
        var sign = portal.CreateChild("Sign");
        sign.Transform.LocalPosition = new Vector3(0, 3.6f, 0);
        sign.AddComponent(new TextLabel3D { Text = "HOME", WorldHeight = 0.7f, Colour = Colour.White, OutlineColour = new Colour(0.1f, 0.3f, 0.5f, 0.8f) });
        Trigger(portal);
        portal.AddComponent(new PetIsLandGate { toIsLand = toIsLand });
        return portal;
    }

    private static void Trigger(SceneObject gate) => PetDash.Engine.Physics.TriggerVolume.Box(gate, new Vector3(2f, 2.5f, 0.8f), new Vector3(0, 1.25f, 0));

    /// <summary>The wooden pier out over the shallows: walkable, with posts, rails and a moored sailing boat.</summary>
    private static void Pier(SceneObject island, DecorMesh look)
    {
        var mid = new Vector3(0, 0, PierFoot - PierLength / 2 + 0.3f);
        var walk = island.CreateChild("Pier Walkable");
        walk.Transform.LocalPosition = mid;
        walk.AddComponent(new NavArea { Size = new Vector3(PierWidth - 0.4f, 0, PierLength + 0.6f) });
        look.Add(PrimitiveShape.Box, mid + new Vector3(0, 0.02f, 0), new Vector3(PierWidth, 0.16f, PierLength), plank);
        for (var z = PierFoot - 0.4f; z > PierFoot - PierLength; z -= 0.8f)
            look.Add(PrimitiveShape.Box, new Vector3(0, 0.11f, z), new Vector3(PierWidth + 0.06f, 0.04f, 0.08f), plankDark);
        for (var z = PierFoot - 0.5f; z > PierFoot - PierLength; z -= 2.4f)
            foreach (var x in new[] { -1, 1 })
            {
                look.Add(PrimitiveShape.Cylinder, new Vector3(x * (PierWidth / 2 + 0.1f), 0, z), new Vector3(0.26f, 1.7f, 0.26f), plankDark, detail: MeshDetail.Low);
                look.Add(PrimitiveShape.Box, new Vector3(x * (PierWidth / 2 + 0.1f), 0.75f, z - 1.2f), new Vector3(0.1f, 0.1f, 2.4f), plank);
            }
        Boat(look, new Vector3(-2.7f, -0.45f, PierFoot - 2.6f));
    }

    /// <summary>A small sailing boat moored beside the pier: a round hull with a white rim, a mast and a sail.</summary>
    private static void Boat(DecorMesh look, Vector3 at)
    {
        look.Add(PrimitiveShape.Sphere, at + new Vector3(0, 0.25f, 0), new Vector3(1.5f, 0.9f, 3.2f), Colour.FromHex("#43A7E8"));
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.62f, 0), new Vector3(1.25f, 0.08f, 2.7f), Colour.White);
        look.Add(PrimitiveShape.Box, at + new Vector3(0, 0.6f, 0), new Vector3(1.1f, 0.06f, 2.3f), plank);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 1.8f, 0.3f), new Vector3(0.1f, 2.4f, 0.1f), plankDark, detail: MeshDetail.Low);
        look.Add(PrimitiveShape.Cone, at + new Vector3(0.02f, 1.9f, -0.15f), new Vector3(0.06f, 2f, 1.3f), Colour.FromHex("#FFFDF5"));
        look.Add(PrimitiveShape.Box, at + new Vector3(0, 3.05f, 0.42f), new Vector3(0.04f, 0.22f, 0.36f), Colour.FromHex("#FF7043"));
    }

    /// <summary>The welcome arch at the pier's foot, so the landing reads as the island's front door.</summary>
    private static void Arch(SceneObject island)
    {
        var arch = Parts.Marker(island, "Island Arch", new Vector3(0, 0, PierFoot + 0.6f));
        foreach (var x in new[] { -1.9f, 1.9f })
        {
            Parts.Shape(arch, "Post", PrimitiveShape.Cylinder, new Vector3(x, 1.6f, 0), new Vector3(0.4f, 3.2f, 0.4f), Decor.Trunk);
            Parts.Shape(arch, "Post Leaves", PrimitiveShape.Sphere, new Vector3(x, 3.35f, 0), new Vector3(0.9f, 0.55f, 0.9f), Decor.Leaves[1]);
        }
        Parts.Box(arch, "Board", new Vector3(0, 3.05f, 0), new Vector3(4.2f, 0.8f, 0.16f), Colour.FromHex("#FF8A3D"));
        var title = arch.CreateChild("Title");
        title.Transform.LocalPosition = new Vector3(0, 3.05f, -0.1f);
        title.AddComponent(new TextLabel3D { Text = "PET ISLAND", FaceCamera = false, WorldHeight = 0.5f, Colour = Colour.White, OutlineColour = new Colour(0.5f, 0.2f, 0, 0.7f) });
    }

    /// <summary>Sandy paths: from the pier up to the plaza, round the ring, and out east and west.</summary>
    private static void Paths(DecorMesh look)
    {
        Strip(look, new Vector3(0, 0, PierFoot), new Vector3(0, 0, -PlazaRadius), 2.6f);
        Strip(look, new Vector3(-RingRadius, 0, 0), new Vector3(-PlazaRadius, 0, 0), 2f);
        Strip(look, new Vector3(PlazaRadius, 0, 0), new Vector3(RingRadius, 0, 0), 2f);
        Strip(look, new Vector3(0, 0, PlazaRadius), new Vector3(0, 0, RingRadius), 2f);
        const int segments = 28;
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            Strip(look, new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * RingRadius, new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * RingRadius, 2f);
        }
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(PlazaRadius * 2, 0.04f, PlazaRadius * 2), Parts.Dirt, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(PlazaRadius * 2 - 0.5f, 0.04f, PlazaRadius * 2 - 0.5f), Parts.Stone, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(2.2f, 0.05f, 2.2f), Colour.FromHex("#F2C14E"), detail: MeshDetail.High);
    }

    /// <summary>The plaza's landmark: a giant capture ball on a round plinth, which walkers go round.</summary>
    private static void Statue(SceneObject island)
    {
        var statue = Parts.Marker(island, "Ball Statue", Vector3.Zero);
        Parts.Shape(statue, "Plinth", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(2f, 0.6f, 2f), Colour.FromHex("#ECEFF1"));
        Parts.Shape(statue, "Plinth Band", PrimitiveShape.Cylinder, new Vector3(0, 0.52f, 0), new Vector3(2.06f, 0.12f, 2.06f), Colour.FromHex("#FFC928"));
        var ball = Parts.Marker(statue, "Ball", new Vector3(0, 0.1f, 0));
        ball.Transform.LocalScale = new Vector3(5f);
        BuildingLooks.Place(ball, "CaptureBall");
        statue.AddComponent(new NavArea { Blocks = true, Shape = NavAreaShape.Circle, Size = new Vector3(2.2f, 0, 2.2f) });
    }

    /// <summary>A dirt strip from a to b with rounded ends, so joined strips read as one path.</summary>
    private static void Strip(DecorMesh look, Vector3 a, Vector3 b, float width)
    {
        var d = b - a;
        var yaw = MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg;
        look.Add(PrimitiveShape.Box, (a + b) / 2 + new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, d.Length()), Parts.Dirt, new Vector3(0, yaw, 0), MeshDetail.Low);
        look.Add(PrimitiveShape.Cylinder, b + new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, width), Parts.Dirt, detail: MeshDetail.Low);
    }

    /// <summary>Where the wild pets walk to: round the ring path, and one on each spoke.</summary>
    private static Transform WanderPoints(SceneObject island)
    {
        var holder = Parts.Marker(island, "Moving Points", Vector3.Zero);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8 + MathF.PI / 8;
            Parts.Marker(holder, "Island Point", new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * RingRadius);
        }
        foreach (var p in new[] { new Vector3(-6.5f, 0, 0), new Vector3(6.5f, 0, 0), new Vector3(0, 0, 6.5f), new Vector3(0, 0, -6.5f) })
            Parts.Marker(holder, "Island Point", p);
        return holder.Transform;
    }

    /// <summary>Palms round the beach, kept off the south shore, which lies between the camera and the landing.</summary>
    private static void Shore(DecorMesh look, EngineRandom rng)
    {
        for (var i = 0; i < 22; i++)
        {
            var a = i * MathF.Tau / 22 + rng.Range(-0.08f, 0.08f);
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (Radius + rng.Range(0.6f, 2.4f));
            if (at.Z < 0 && MathF.Abs(at.X) < 12) continue;
            Decor.Palm(look, at, MathF.Atan2(-at.X, -at.Z) * Mathx.Rad2Deg + 180);
        }
        for (var i = 0; i < 14; i++)
        {
            var a = rng.Range(0f, MathF.Tau);
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (Radius + rng.Range(1.5f, 3f));
            if (at.Z < 0 && MathF.Abs(at.X) < 4) continue;
            Decor.Rock(look, at + new Vector3(0, -0.1f, 0), rng.Range(0.5f, 1f), rng.Range(0f, 360f));
        }
    }

    /// <summary>Trees between the ring path and the shore, each cut out of the walkable ground so walkers go round.</summary>
    private static void Groves(SceneObject island, DecorMesh look, EngineRandom rng)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12 + MathF.PI / 12;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (RingRadius + 4.2f + (i % 2) * 1.3f);
            if (at.Z < -8 && MathF.Abs(at.X) < 6) continue;
            Decor.Tree(look, at, rng.Range(0.85f, 1.1f), i % 3 == 1 ? 2 : i % 3 == 2 ? 1 : 0);
            var block = Parts.Marker(island, "Tree Block", at);
            block.AddComponent(new NavArea { Blocks = true, Shape = NavAreaShape.Circle, Size = new Vector3(1.2f, 0, 1.2f) });
        }
        foreach (var at in new[] { new Vector3(-5.5f, 0, -6.5f), new Vector3(5.5f, 0, -6.5f), new Vector3(-5.5f, 0, 5.5f), new Vector3(5.5f, 0, 5.5f) })
            Decor.Bush(look, at, 1.3f, Decor.Leaves[rng.Range(0, Decor.Leaves.Length)]);
    }

    /// <summary>Flower clumps and grass on the meadow, off the paths.</summary>
    private static void Meadow(DecorMesh look, EngineRandom rng)
    {
        for (var i = 0; i < 140; i++)
        {
            var p = rng.InsideUnitCircle * (Radius - 0.8f);
            var at = new Vector3(p.X, 0, p.Y);
            if (OnPath(at)) continue;
            if (i % 7 == 0) Decor.Flowers(look, at, rng.Range(0.45f, 0.75f), rng);
            else Decor.Tuft(look, at, rng.Range(0.8f, 1.3f), i % 2 == 0 ? Parts.GrassDark : Parts.GrassLight);
        }
    }

    private static bool OnPath(Vector3 p)
    {
        var r = new Vector2(p.X, p.Z).Length();
        return r < PlazaRadius + 1 || MathF.Abs(r - RingRadius) < 1.6f || MathF.Abs(p.X) < 1.8f && p.Z < 0 || MathF.Abs(p.X) < 1.5f && p.Z > 0 && r < RingRadius || MathF.Abs(p.Z) < 1.5f && r < RingRadius;
    }

    /// <summary>Green islets out at sea, so the horizon is not empty.</summary>
    private static void Horizon(DecorMesh look)
    {
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7 + 0.4f;
            look.Add(PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 70, -6, MathF.Sin(a) * 70), new Vector3(36, 22, 30), Parts.Grass);
            look.Add(PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 70, -5.8f, MathF.Sin(a) * 70), new Vector3(40, 20, 34), Parts.Sand);
        }
    }
}
