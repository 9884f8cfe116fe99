/*
 * Lays out the home area from fixed coordinates: ground, fences, building sites, kiosk, fountain,
 * pond and planting. Build drives everything and hands back the objects that game code needs
 * later. Things that must be found, switched or walked around become scene objects under home,
 * while still decoration is added to one shared DecorMesh that is attached at the end. The site
 * table is read twice, once to build the sites and once by NearSite to keep grass off them, so a
 * moved site takes its path and its clear space along. Other positions, such as the pet path and
 * trees, are written out by hand and do not follow.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;

/// <summary>
/// The home area beyond the track's end: a fenced green with a tiled lane up the middle, five building sites
/// beside it, a pond, flower beds, the pet path to the pet house, the arena entrance and the island gate. The
/// entrance is at the origin; the lane runs along +Z. Narrow and deep, so a tall screen shows most of it.
/// </summary>
public static class HomeAreaLayout
{
    /// <summary>
    /// With Depth this sets the fenced ground: z runs from 26 - 24 = 2 to 26 + 24 = 50, and x from
    /// -14 to 14.
    /// </summary>
    public static readonly Vector3 Centre = new(0, 0, 26);
    public const float HalfWidth = 14f;
    public const float Depth = 48f;
    private const float SiteX = 7.5f;
    /// <summary>
    /// Diameter of a site's round pad. The side paths, the price signs and the grass-free zone are
    /// all measured from half of it, 3.1.
    /// </summary>
    private const float PadSize = 6.2f;
    private const float LaneWidth = 3.6f;
    private static readonly Vector3 pond = new(-10, 0, 21);
    private const float PondRadius = 2.4f;
    /// <summary>
    /// Midway between the two rows of side sites at z = 14 and z = 28, so the round square fits
    /// between their pads.
    /// </summary>
    private const float FountainZ = 21f;

    /// <summary>How far in front of a site's middle the player stands to pay, and the size of the ring that marks it.</summary>
    public const float InteractZ = 2.5f;
    public const float StandSize = 1.8f;

    /// <summary>Where the pet house's bed is: in front of its door, and how high its cushion is.</summary>
    private const float PetBedZ = 1.45f;
    public const float PetBedHeight = 0.52f;
    private static readonly Vector3 kioskSpot = new(7.5f, 0, 5.5f);

    /// <summary>Sites: building, position, facing (degrees, towards the lane), theme colour.</summary>
    private static readonly (BuildingType type, Vector3 at, float yaw, string colour)[] siteSpots =
    {
        (BuildingType.PetHouse, new Vector3(-SiteX, 0, 14), 90, "#FF8A65"),
        (BuildingType.ShopTrader, new Vector3(SiteX, 0, 14), -90, "#4FC3F7"),
        (BuildingType.ShopChange, new Vector3(SiteX, 0, 28), -90, "#BA68C8"),
        (BuildingType.Battle, new Vector3(0, 0, 42), 180, "#EF5350"),
        (BuildingType.CatchPet, new Vector3(-SiteX, 0, 28), 90, "#66BB6A"),
    };

    /// <summary>
    /// Creates the home object and fills the out parameters on the way. The sites dictionary holds
    /// one entry for each row of siteSpots, keyed by building type, so a type listed twice would
    /// keep just its last site.
    /// </summary>
    public static SceneObject Build(SceneObject parent, out Dictionary<BuildingType, SceneObject> sites, out Transform petPath, out Transform house, out SceneObject block)
    {
        var home = parent.CreateChild("Home Area");
        // Takes home's world matrix at this moment, so home should already stand where it is meant
        // to be before any decoration is added.
        var look = new DecorMesh(home.Transform.WorldMatrix);
        Parts.Floor(home, "Home Ground", Centre, new Vector3(HalfWidth * 2, 0, Depth), Parts.Grass);
        Parts.Floor(home, "Entrance", new Vector3(0, 0, -1), new Vector3(8, 0, 4), Parts.Stone);
        Tiles(look, new Vector3(0, 0, 0), new Vector3(0, 0, 40), LaneWidth);
        Arch(home);
        Fences(home, look);
        sites = new Dictionary<BuildingType, SceneObject>();
        foreach (var (type, at, yaw, colour) in siteSpots)
        {
            sites[type] = Site(home, type, at, yaw, Colour.FromHex(colour));
            // Joins the lane's edge to the pad's edge. For the pet house at x = -7.5 the path runs
            // from x = -1.8 to x = -4.4. The battle site has x = 0 and stands at the lane's end,
            // so it gets no side path.
            if (at.X != 0) Tiles(look, new Vector3(MathF.Sign(at.X) * LaneWidth / 2, 0, at.Z), new Vector3(at.X - MathF.Sign(at.X) * PadSize / 2, 0, at.Z), 2.2f);
        }
        petPath = Parts.Marker(home, "Pet Path", Vector3.Zero).Transform;
        // The points share one name, so the order of creation is what tells them apart: up the
        // right half of the lane, across it at z = 14, then to the ring in front of the pet house
        // at (-5, 0, 14).
        foreach (var p in new[] { new Vector3(1.2f, 0, 6), new Vector3(1.2f, 0, 11), new Vector3(-2.5f, 0, 14), new Vector3(-5, 0, 14) })
            Parts.Marker(petPath.SceneObject, "Point", p);
        // The house faces +X, so its front is towards larger x: the bed lies at -7.5 + 1.45 =
        // -6.05. A changed pet house row in siteSpots needs the same change here.
        house = Parts.Marker(home, "Pet House Point", new Vector3(-SiteX + PetBedZ, 0, 14), 90).Transform;
        block = home.CreateChild("Block Gate Upgrade Land");
        block.Transform.LocalPosition = new Vector3(0, 0, 2.2f);
        // Spans x from -4.5 to 4.5 and z from 1.6 to 2.8, which covers the front fence line at z =
        // 2 where the fence leaves its opening. The two bars below only show the barrier; this
        // component is what affects walking.
        block.AddComponent(new NavObstacle { Size = new Vector3(9, 0, 1.2f) });
        var bar = Colour.FromHex("#FFCA28");
        Parts.Box(block, "Bar", new Vector3(0, 0.9f, 0), new Vector3(8, 0.3f, 0.3f), bar);
        Parts.Box(block, "Bar Low", new Vector3(0, 0.4f, 0), new Vector3(8, 0.3f, 0.3f), bar);
        Kiosk(home);
        // Ends at x = 7.5 - 2.6 = 4.9, just where the kiosk's stand ring begins: its middle is at
        // x = 5.8 and its radius is 0.9.
        Tiles(look, new Vector3(LaneWidth / 2, 0, kioskSpot.Z), new Vector3(kioskSpot.X - 2.6f, 0, kioskSpot.Z), 1.6f);
        Pond(home, look);
        Fountain(home, look);
        Garden(look);
        HomeSurroundings.Build(look, Centre, HalfWidth, Depth);
        // Comes after the last helper that adds to look, so new decoration belongs above this
        // call.
        look.AttachTo(home, "Home Decor");
        return home;
    }

    /// <summary>A path of stone slabs from a to b on a sandy bed.</summary>
    private static void Tiles(DecorMesh look, Vector3 a, Vector3 b, float width)
    {
        // The two ends must differ, since the direction comes from normalising this difference and
        // a zero vector has none.
        var d = b - a;
        var len = d.Length();
        // Atan2 takes x first here, so a path along +Z gives 0 degrees and one along +X gives 90,
        // which matches boxes whose length lies on their Z axis.
        var yaw = MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg;
        var along = Vector3.Normalize(d);
        var across = new Vector3(along.Z, 0, -along.X);
        look.Add(PrimitiveShape.Box, (a + b) / 2 + new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, len), Parts.Dirt, new Vector3(0, yaw, 0));
        // Whole slabs are fitted to the path and then stretched to fill it, with at least one each
        // way so that a short path never divides by zero. A side path 2.6 long and 2.2 wide gets 2
        // rows and 1 column, so each slab is 2.02 by 1.12 after the 0.18 joint is taken off.
        var rows = Math.Max(1, (int)(len / 1.25f));
        var columns = Math.Max(1, (int)(width / 1.2f));
        var tile = new Vector3(width / columns - 0.18f, 0.06f, len / rows - 0.18f);
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            // The half steps put each slab in the middle of its cell. With 2 rows over 2.6 units
            // the centres lie 0.65 and 1.95 from a, and a single column lands on the path's centre
            // line.
            var p = a + along * (len * (r + 0.5f) / rows) + across * (width * ((c + 0.5f) / columns - 0.5f));
            // A fixed pattern instead of random numbers: in the first column each fourth row is
            // tinted, and in the second the tinted rows are shifted to 3, 7 and so on.
            var shade = (r * 7 + c * 3) % 4 == 0 ? Decor.Tint(Parts.Stone, 0.94f) : Parts.Stone;
            look.Add(PrimitiveShape.Box, p + new Vector3(0, 0.03f, 0), tile, shade, new Vector3(0, yaw, 0));
        }
    }

    private static void Arch(SceneObject home)
    {
        var arch = Parts.Marker(home, "Entrance Arch", Vector3.Zero);
        foreach (var x in new[] { -4.3f, 4.3f })
        {
            Parts.Shape(arch, "Pillar", PrimitiveShape.Cylinder, new Vector3(x, 2, 0), new Vector3(0.9f, 4, 0.9f), Colour.FromHex("#FFB74D"));
            Parts.Shape(arch, "Pillar Cap", PrimitiveShape.Sphere, new Vector3(x, 4.3f, 0), new Vector3(1.2f), Colour.FromHex("#FF7043"));
        }
        Parts.Box(arch, "Beam", new Vector3(0, 4.1f, 0), new Vector3(9.4f, 0.8f, 0.8f), Colour.FromHex("#FF7043"));
        var sign = arch.CreateChild("Welcome");
        // The beam is 0.8 deep, so its front face is at z = -0.4. The text sits 0.05 in front of
        // it, on the side of the incoming track, and would be buried in the beam if moved closer.
        sign.Transform.LocalPosition = new Vector3(0, 4.1f, -0.45f);
        sign.AddComponent(new TextLabel3D { Text = "HOME", FontSize = 56, Colour = Colour.White, FaceCamera = false });
    }

    private static void Fences(SceneObject home, DecorMesh look)
    {
        // Front and back edges of the ground, z = 2 and z = 50. The front side is built in two
        // runs that leave 9.8 units open between x = -4.9 and x = 4.9 for the entrance.
        var z0 = Centre.Z - Depth / 2;
        var z1 = Centre.Z + Depth / 2;
        Parts.Fence(home, look, new Vector3(-HalfWidth, 0, z0), new Vector3(-4.9f, 0, z0));
        Parts.Fence(home, look, new Vector3(4.9f, 0, z0), new Vector3(HalfWidth, 0, z0));
        Parts.Fence(home, look, new Vector3(-HalfWidth, 0, z0), new Vector3(-HalfWidth, 0, z1));
        Parts.Fence(home, look, new Vector3(HalfWidth, 0, z0), new Vector3(HalfWidth, 0, z1));
        Parts.Fence(home, look, new Vector3(-HalfWidth, 0, z1), new Vector3(HalfWidth, 0, z1));
    }

    /// <summary>
    /// A building site: a pad, a stand-here ring in front, a price sign beside the lane and a see-through copy of the
    /// building ("Locked", shown until paid), the finished building ("Building", hidden until then), where paid coins
    /// land ("Coin Point") and a hint for a site the tutorial holds back ("Hint").
    /// </summary>
    private static SceneObject Site(SceneObject home, BuildingType type, Vector3 at, float yaw, Colour colour)
    {
        // The marker carries the site's position and yaw, so children are placed in the building's
        // own space, where +Z is its front. Child names are fixed strings; renaming one breaks any
        // lookup by that name.
        var site = Parts.Marker(home, "Site " + type, at, yaw);
        Parts.Shape(site, "Pad", PrimitiveShape.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(PadSize, 0.12f, PadSize), Colour.Lerp(Parts.Stone, colour, 0.18f));
        Parts.Shape(site, "Pad Ring", PrimitiveShape.Torus, new Vector3(0, 0.12f, 0), new Vector3(PadSize + 0.1f, 0.5f, PadSize + 0.1f), colour);
        var locked = Parts.Marker(site, "Locked", Vector3.Zero);
        BuildingLooks.Ghost(Parts.Marker(locked, "Ghost", Vector3.Zero), type, Colour.Lerp(colour, Colour.White, 0.35f).WithAlpha(0.4f));
        var sign = Parts.Sign(locked, "Price", Vector3.Zero, "500", colour);
        var towardLane = at.X == 0 ? -3.4f : -MathF.Sign(at.X) * 1.4f;
        // Set in home's space, so that the site's yaw does not swing the sign behind the building.
        // The pet house sign lands at (-6.1, 0, 10.4), shifted towards the lane, while the battle
        // sign goes to x = -3.4 because a centred one would stand on the lane. It stays a child of
        // "Locked" and so disappears with it.
        sign.Transform.Position = home.Transform.TransformPoint(at + new Vector3(towardLane, 0, -PadSize / 2 - 0.5f));
        sign.Transform.Rotation = home.Transform.Rotation;
        var built = Parts.Marker(site, "Building", Vector3.Zero);
        BuildingLooks.Build(built, type);
        // The finished model is built up front and only switched off, so unlocking needs no
        // building work, just a swap of the two children.
        built.SetActive(false);
        Parts.Marker(site, "Coin Point", new Vector3(0, 1.5f, 0));
        // Goes through the site's yaw: for the pet house, local (0, 0, 2.5) becomes (-5, 0, 14) in
        // home space.
        StandRing(site, "Interact", new Vector3(0, 0, InteractZ), colour);
        var hint = Parts.Marker(site, "Hint", new Vector3(0, 5.6f, 0));
        hint.AddComponent(new TextLabel3D { Text = "LATER!", Colour = Colour.FromHex("#FFE066"), WorldHeight = 0.7f, OutlineColour = new Colour(0, 0, 0, 0.6f) });
        return site;
    }

    /// <summary>
    /// The coin kiosk by the entrance: watching its video pays coins. Its "Interact" ring is where the player stands;
    /// "Coin Text" and "Info Text" show the reward.
    /// </summary>
    private static void Kiosk(SceneObject home)
    {
        var kiosk = Parts.Marker(home, "Coin Kiosk", kioskSpot, -90);
        var model = BuildingLooks.Place(kiosk, BuildingLooks.KioskPath);
        // The kiosk model must contain nodes named "Label" and "Screen", as the results are used
        // without a null check and the texts hang from them.
        Label(model.Transform.FindDeep("Label")!.SceneObject, "Coin Text", 0.8f, true);
        Label(model.Transform.FindDeep("Screen")!.SceneObject, "Info Text", 0.34f, false);
        StandRing(kiosk, "Interact", new Vector3(0, 0, 1.7f), Colour.FromHex("#FFCA28"));
        var block = Parts.Marker(kiosk, "Kiosk Block", Vector3.Zero);
        // Reaches 0.6 in front of the kiosk's middle, while the stand ring starts at 1.7 - 0.9 =
        // 0.8, so the blocked ground leaves the ring free to stand in.
        block.AddComponent(new NavArea { Blocks = true, Size = new Vector3(1.8f, 0, 1.2f) });
    }

    private static void Label(SceneObject at, string name, float height, bool faceCamera)
    {
        var label = at.CreateChild(name);
        label.AddComponent(new TextLabel3D { Colour = Colour.White, FaceCamera = faceCamera, WorldHeight = height, OutlineColour = new Colour(0.45f, 0.25f, 0, 0.8f) });
    }

    /// <summary>A ring on the ground that marks where to stand, with a disc ("Fill") that grows while the player waits there.</summary>
    private static void StandRing(SceneObject parent, string name, Vector3 at, Colour colour)
    {
        // The discs are stacked by height so that no two tops coincide: the site's pad ends at
        // 0.12, the base at 0.14 and the fill at 0.16. Changing one height means checking the
        // others.
        var ring = Parts.Marker(parent, name, at);
        Parts.Shape(ring, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.16f, 0), new Vector3(StandSize, 0.4f, StandSize), Colour.White);
        Parts.Shape(ring, "Base", PrimitiveShape.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(StandSize - 0.1f, 0.02f, StandSize - 0.1f), Colour.Lerp(colour, Colour.Black, 0.25f).WithAlpha(0.55f));
        // Starts almost as a dot, 0.01 wide, and has to be widened through its scale to show
        // progress. It is unlit so that its colour does not change with the light.
        var fill = Parts.Shape(ring, "Fill", PrimitiveShape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.01f, 0.02f, 0.01f), Colour.Lerp(colour, Colour.White, 0.5f));
        fill.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }

    /// <summary>A round square where the lane meets the middle of the sites, with a fountain walkers go round.</summary>
    private static void Fountain(SceneObject home, DecorMesh look)
    {
        // The two ground discs rise to 0.07 and 0.09, above the lane's slabs at 0.06, and so cover
        // the lane where it passes beneath.
        var at = new Vector3(0, 0, FountainZ);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.035f, 0), new Vector3(7.6f, 0.07f, 7.6f), Parts.Dirt, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.05f, 0), new Vector3(7.2f, 0.08f, 7.2f), Parts.Stone, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.3f, 0), new Vector3(3.2f, 0.5f, 3.2f), Colour.FromHex("#D9DEE8"), detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.52f, 0), new Vector3(2.8f, 0.06f, 2.8f), Parts.Water, detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 1f, 0), new Vector3(0.45f, 1.2f, 0.45f), Colour.FromHex("#D9DEE8"));
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 1.6f, 0), new Vector3(1.4f, 0.18f, 1.4f), Colour.FromHex("#D9DEE8"));
        look.Add(PrimitiveShape.Sphere, at + new Vector3(0, 1.85f, 0), new Vector3(0.9f, 0.5f, 0.9f), Colour.FromHex("#9ADCFF"));
        look.Add(PrimitiveShape.Sphere, at + new Vector3(0, 2.2f, 0), new Vector3(0.35f, 0.6f, 0.35f), Colour.FromHex("#C8EEFF"));
        var block = Parts.Marker(home, "Fountain Block", at);
        // Slightly wider than the 3.2 basin. On the 7.2 square this leaves a walkway about 1.9
        // wide all round.
        block.AddComponent(new NavArea { Blocks = true, Shape = NavAreaShape.Circle, Size = new Vector3(3.4f, 0, 3.4f) });
    }

    /// <summary>A round pond with a stone rim and lily pads; walkers go round it.</summary>
    private static void Pond(SceneObject home, DecorMesh look)
    {
        look.Add(PrimitiveShape.Cylinder, pond + new Vector3(0, 0.03f, 0), new Vector3(PondRadius * 2 + 0.8f, 0.06f, PondRadius * 2 + 0.8f), Parts.Sand);
        look.Add(PrimitiveShape.Cylinder, pond + new Vector3(0, 0.07f, 0), new Vector3(PondRadius * 2, 0.04f, PondRadius * 2), Parts.Water);
        var r = new EngineRandom(3);
        for (var i = 0; i < 9; i++)
        {
            // Nine even steps of about 0.7 radians, each moved by at most 0.2, so neighbouring
            // rocks keep their order and stay at least 0.3 radians apart.
            var a = i * MathF.Tau / 9 + r.Range(-0.2f, 0.2f);
            Decor.Rock(look, pond + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (PondRadius + 0.35f), r.Range(0.35f, 0.6f), r.Range(0f, 360f));
        }
        foreach (var p in new[] { new Vector3(0.8f, 0, 0.4f), new Vector3(-0.7f, 0, -0.6f) })
            look.Add(PrimitiveShape.Cylinder, pond + p + new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.02f, 0.7f), Decor.Leaves[1], detail: MeshDetail.Low);
        var block = Parts.Marker(home, "Pond Block", pond);
        block.AddComponent(new NavArea { Blocks = true, Shape = NavAreaShape.Circle, Size = new Vector3(PondRadius * 2 + 0.6f, 0, PondRadius * 2 + 0.6f) });
    }

    /// <summary>Flower beds, bushes, grass tufts and lamps inside the fence, kept off the lane, paths and pads.</summary>
    private static void Garden(DecorMesh look)
    {
        // One generator with a fixed seed serves the whole garden, Decor.Flowers included. An
        // extra draw, or a changed condition that skips one, moves everything random that comes
        // after it.
        var r = new EngineRandom(17);
        var z0 = Centre.Z - Depth / 2;
        var z1 = Centre.Z + Depth / 2;
        // Runs from z = 3.5 to 48.3 in 15 steps along both side fences. Each spot is planted only
        // when the draw is below 0.75, which leaves gaps.
        for (var z = z0 + 1.5f; z < z1 - 1; z += 3.2f)
            foreach (var side in new[] { -1, 1 })
                if (r.Value < 0.75f) Decor.Flowers(look, new Vector3(side * (HalfWidth - 1.1f), 0, z + r.Range(-0.5f, 0.5f)), r.Range(0.5f, 0.8f), r);
        foreach (var p in new[] { new Vector3(-12, 0, 36), new Vector3(12, 0, 36), new Vector3(-12, 0, 47), new Vector3(12, 0, 47), new Vector3(-6, 0, 47), new Vector3(6, 0, 47) })
            Decor.Bush(look, p, r.Range(1f, 1.4f), Decor.Leaves[r.Range(0, Decor.Leaves.Length)]);
        Decor.Tree(look, new Vector3(10.5f, 0, 21), 1f, 0);
        Decor.Tree(look, new Vector3(-5.5f, 0, 44), 0.9f, 2);
        Decor.Tree(look, new Vector3(5.5f, 0, 44), 0.9f, 2);
        Decor.Flowers(look, new Vector3(5.5f, 0, 21), 0.9f, r);
        for (var i = 0; i < 90; i++)
        {
            var p = new Vector3(r.Range(-HalfWidth + 0.5f, HalfWidth - 0.5f), 0, r.Range(z0 + 0.5f, z1 - 0.5f));
            // Rejected spots are dropped and not drawn again, so 90 is the upper limit of tufts.
            // Each distance is the radius of the thing to avoid plus a margin, for instance 3.8 +
            // 0.4 for the round square. Anything new on the grass needs its own test here.
            if (MathF.Abs(p.X) < LaneWidth / 2 + 0.3f || Vector3.Distance(p, new Vector3(0, 0, FountainZ)) < 4.2f || NearSite(p) || Vector3.Distance(p, kioskSpot) < 2.4f || Vector3.Distance(p, pond) < PondRadius + 0.8f) continue;
            Decor.Tuft(look, p, r.Range(0.8f, 1.3f), r.Value < 0.5f ? Parts.GrassDark : Parts.GrassLight);
        }
        foreach (var z in new[] { 8f, 35f })
            foreach (var side in new[] { -1, 1 })
                Lamp(look, new Vector3(side * (LaneWidth / 2 + 0.5f), 0, z));
    }

    /// <summary>
    /// True on a pad plus a 0.6 margin, or in the strip between lane and pad. The point (3, 0, 15)
    /// is 4.6 from the nearest site, outside the 3.7 circle, but it is 1 away from z = 14 and
    /// within |x| &lt; 7.5, so it counts. The strip is never met for the battle site, whose x is 0.
    /// </summary>
    private static bool NearSite(Vector3 p)
    {
        foreach (var s in siteSpots)
            if (Vector3.Distance(p, s.at) < PadSize / 2 + 0.6f || MathF.Abs(p.Z - s.at.Z) < 1.4f && MathF.Abs(p.X) < MathF.Abs(s.at.X)) return true;
        return false;
    }

    /// <summary>
    /// The post runs from 0.1 to 2.1 and the globe starts at about 2.03, so the parts overlap and
    /// show no gap. It is decoration only and does not block walking.
    /// </summary>
    private static void Lamp(DecorMesh look, Vector3 at)
    {
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.2f, 0.4f), Colour.FromHex("#5D6B7A"), detail: MeshDetail.Low);
        look.Add(PrimitiveShape.Cylinder, at + new Vector3(0, 1.1f, 0), new Vector3(0.12f, 2f, 0.12f), Colour.FromHex("#5D6B7A"), detail: MeshDetail.Low);
        look.Add(PrimitiveShape.Sphere, at + new Vector3(0, 2.25f, 0), new Vector3(0.45f), Colour.FromHex("#FFF4C2"), detail: MeshDetail.Low);
    }
}
