using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>
/// The home area beyond the track's end: a fenced green with a stone lane, five building sites, the pet
/// path to the pet house, the arena entrance and the island gate. The entrance is at the origin; the lane
/// runs along +Z.
/// </summary>
public static class HomeAreaLayout
{
    public static readonly Vector3 Centre = new(0, 0, 28);
    public const float HalfWidth = 27f;
    public const float Depth = 52f;

    /// <summary>Sites: name, position, facing (degrees), board colour.</summary>
    public static readonly (string name, Vector3 at, float yaw, string colour)[] SiteSpots =
    {
        ("PetHouse", new Vector3(-15, 0, 22), 90, "#FF8A65"),
        ("ShopTrader", new Vector3(15, 0, 17), -90, "#4FC3F7"),
        ("ShopChange", new Vector3(15, 0, 33), -90, "#BA68C8"),
        ("Battle", new Vector3(0, 0, 49), 180, "#EF5350"),
        ("CatchPet", new Vector3(-15, 0, 40), 90, "#66BB6A"),
    };

    public static SceneObject Build(SceneObject parent, out Dictionary<string, SceneObject> sites, out Transform petPath, out Transform house, out SceneObject block)
    {
        var home = parent.CreateChild("Home Area");
        Parts.Floor(home, "Home Ground", Centre, new Vector3(HalfWidth * 2, 0, Depth), Parts.Grass);
        Parts.Floor(home, "Entrance", new Vector3(0, 0, -1), new Vector3(8, 0, 4), Parts.Stone);
        Parts.Box(home, "Lane", new Vector3(0, 0.02f, 24), new Vector3(4.5f, 0.06f, 48), Parts.Stone);
        Arch(home);
        Fences(home);
        sites = new Dictionary<string, SceneObject>();
        foreach (var (name, at, yaw, colour) in SiteSpots)
        {
            sites[name] = Site(home, name, at, yaw, Colour.FromHex(colour));
            var toLane = new Vector3(at.X / 2, 0.025f, at.Z);
            Parts.Box(home, "Path " + name, toLane, new Vector3(MathF.Abs(at.X) + 0.1f, 0.05f, 2.6f), Parts.Stone);
        }
        petPath = Parts.Marker(home, "Pet Path", Vector3.Zero).Transform;
        foreach (var p in new[] { new Vector3(1.5f, 0, 8), new Vector3(1.5f, 0, 16), new Vector3(-5, 0, 21), new Vector3(-11, 0, 22) })
            Parts.Marker(petPath.SceneObject, "Point", p);
        house = Parts.Marker(home, "Pet House Point", new Vector3(-13.5f, 0, 22), 90).Transform;
        block = home.CreateChild("Block Gate Upgrade Land");
        block.Transform.LocalPosition = new Vector3(0, 0, 2.2f);
        block.AddComponent(new NavObstacle { Size = new Vector3(9, 0, 1.2f) });
        Parts.Box(block, "Bar", new Vector3(0, 0.9f, 0), new Vector3(8, 0.3f, 0.3f), Colour.FromHex("#FFCA28"));
        Parts.Box(block, "Bar Low", new Vector3(0, 0.4f, 0), new Vector3(8, 0.3f, 0.3f), Colour.FromHex("#FFCA28"));
        Scenery(home);
        return home;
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
        sign.Transform.LocalPosition = new Vector3(0, 4.1f, -0.45f);
        sign.AddComponent(new TextLabel3D { Text = "HOME", FontSize = 56, Color = Colour.White, FaceCamera = false });
    }

    private static void Fences(SceneObject home)
    {
        var z0 = Centre.Z - Depth / 2;
        var z1 = Centre.Z + Depth / 2;
        Parts.Fence(home, new Vector3(-HalfWidth, 0, z0), new Vector3(-5, 0, z0));
        Parts.Fence(home, new Vector3(5, 0, z0), new Vector3(HalfWidth, 0, z0));
        Parts.Fence(home, new Vector3(-HalfWidth, 0, z0), new Vector3(-HalfWidth, 0, z1));
        Parts.Fence(home, new Vector3(HalfWidth, 0, z0), new Vector3(HalfWidth, 0, z1));
        Parts.Fence(home, new Vector3(-HalfWidth, 0, z1), new Vector3(HalfWidth, 0, z1));
    }

    /// <summary>A building site: a pad, a price sign, a see-through outline of what will stand there.</summary>
    private static SceneObject Site(SceneObject home, string name, Vector3 at, float yaw, Colour colour)
    {
        var site = Parts.Marker(home, "Site " + name, at, yaw);
        Parts.Shape(site, "Pad", PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(6.5f, 0.08f, 6.5f), Parts.Stone * 0.95f);
        Parts.Shape(site, "Pad Ring", PrimitiveShape.Torus, new Vector3(0, 0.1f, 0), new Vector3(6.6f, 0.4f, 6.6f), colour);
        var ghost = Parts.Marker(site, "Ghost", Vector3.Zero);
        BuildingLooks.Build(ghost, name, colour.WithAlpha(0.35f));
        var built = Parts.Marker(site, "Building", Vector3.Zero);
        BuildingLooks.Build(built, name, colour);
        built.SetActive(false);
        var sign = Parts.Sign(site, "Price", new Vector3(0, 0, 3.6f), "500", colour);
        sign.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Lock(site, new Vector3(0, 3.4f, 0));
        Parts.Marker(site, "Coin Point", new Vector3(0, 1.5f, 0));
        Parts.Marker(site, "Interact", new Vector3(0, 0, 2.2f));
        return site;
    }

    private static void Lock(SceneObject site, Vector3 at)
    {
        var l = Parts.Marker(site, "Lock", at);
        Parts.Box(l, "Body", Vector3.Zero, new Vector3(0.9f, 0.75f, 0.4f), Colour.FromHex("#FFC107"));
        Parts.Shape(l, "Shackle", PrimitiveShape.Torus, new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.7f, 0.25f), Colour.FromHex("#B0BEC5")).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
    }

    private static void Scenery(SceneObject home)
    {
        var r = new EngineRandom(7);
        for (var i = 0; i < 46; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = r.Range(-10f, 62f);
            var x = side * r.Range(HalfWidth + 3, HalfWidth + 20);
            if (r.Value < 0.8f) Parts.Tree(home, new Vector3(x, 0, z), r.Range(0.9f, 1.5f), i);
            else Parts.RockAt(home, new Vector3(x, 0, z), r.Range(0.8f, 1.8f), r.Range(0, 360f));
        }
        for (var i = 0; i < 10; i++) Parts.Tree(home, new Vector3(r.Range(-HalfWidth, HalfWidth), 0, Centre.Z + Depth / 2 + r.Range(3f, 14f)), r.Range(1f, 1.6f), i);
        foreach (var p in new[] { new Vector3(-22, 0, 8), new Vector3(22, 0, 8), new Vector3(-22, 0, 50), new Vector3(22, 0, 50), new Vector3(-6, 0, 12), new Vector3(7, 0, 26) })
            Parts.FlowerPatch(home, p, (int)(p.X * 13 + p.Z));
    }
}
