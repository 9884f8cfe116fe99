using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Models;

/// <summary>
/// The buildings' models (assets/models/buildings), placed on their sites: the finished structure with the walls
/// walkers go round, or a see-through copy that shows a locked site what will stand there.
/// </summary>
public static class BuildingLooks
{
    public const string KioskPath = "Buildings/AdKiosk";

    /// <summary>Radius of the arena's wall ring and the angle between its blocks, as the model lays them out.</summary>
    private const float ArenaWallRadius = 2.7f, ArenaWallStep = 30f;

    public static string ModelPath(BuildingType building) => building switch
    {
        BuildingType.PetHouse => "Buildings/PetHouse",
        BuildingType.Battle => "Buildings/Arena",
        BuildingType.CatchPet => "Buildings/IslandDock",
        BuildingType.ShopTrader => "Buildings/TraderStall",
        BuildingType.ShopChange => "Buildings/ExchangeStall",
        _ => throw new ArgumentOutOfRangeException(nameof(building), building, "no look for this building"),
    };

    /// <summary>The finished building under <paramref name="at"/>, with its walls cut out of the walkable ground.</summary>
    public static SceneObject Build(SceneObject at, BuildingType building)
    {
        var model = Place(at, ModelPath(building));
        Walls(at, building);
        return model;
    }

    /// <summary>A see-through copy of the building in the site's colour; it blocks nothing.</summary>
    public static SceneObject Ghost(SceneObject at, BuildingType building, Colour tint)
    {
        var model = Place(at, ModelPath(building));
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            var c = Colour.Lerp(r.Material.Colour, tint, 0.6f);
            r.Material = new Material(c.WithAlpha(tint.A)) { Transparent = true };
            r.CastShadow = false;
        }
        model.GetComponent<AnimationPlayer>()?.Stop();
        return model;
    }

    /// <summary>The name of the placed model's root, beside the wall blocks (which must not scale with its pop).</summary>
    public const string ModelName = "Model";

    /// <summary>A model by resource path under <paramref name="at"/>, playing its idle loop when it has one.</summary>
    public static SceneObject Place(SceneObject at, string path)
    {
        var world = at.World ?? throw new InvalidOperationException("models are placed in a live world");
        ModelCatalog.Register(world.Resources);
        var template = world.Resources.Load<SceneObject>(path) ?? throw new InvalidDataException("no building model at " + path);
        var model = world.Instantiate(template, at.Transform);
        model.Name = ModelName;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        if (model.GetComponent<AnimationPlayer>() is { } player && player.HasClip("Idle")) player.Play("Idle");
        return model;
    }

    /// <summary>Blocked ground under each building's solid parts, so walkers go round them and in by the door.</summary>
    private static void Walls(SceneObject at, BuildingType building)
    {
        switch (building)
        {
            case BuildingType.PetHouse:
                Block(at, new Vector3(0, 0, -0.7f), new Vector3(4.4f, 0, 3.4f));
                break;
            case BuildingType.ShopTrader:
                Block(at, new Vector3(0, 0, -0.3f), new Vector3(3.6f, 0, 2.6f));
                break;
            case BuildingType.ShopChange:
                Block(at, new Vector3(0, 0, -0.5f), new Vector3(3.2f, 0, 3.2f), round: true);
                break;
            case BuildingType.Battle:
                // The ring has a gap at the front, between the gate towers: the way in to the sand.
                for (var angle = ArenaWallStep; angle < 360 - ArenaWallStep / 2; angle += ArenaWallStep)
                {
                    var a = angle * Mathx.Deg2Rad;
                    Block(at, new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * ArenaWallRadius, new Vector3(1.5f, 0, 0.5f), yaw: angle);
                }
                foreach (var x in new[] { -0.95f, 0.95f })
                    Block(at, new Vector3(x, 0, 2.75f), new Vector3(1f, 0, 1f), round: true);
                break;
            case BuildingType.CatchPet:
                // The lagoon either side of the pier: the pier is the one way out to the island gate.
                foreach (var x in new[] { -1.75f, 1.75f })
                    Block(at, new Vector3(x, 0, -0.3f), new Vector3(2f, 0, 4.8f));
                Block(at, new Vector3(0, 0, -2.75f), new Vector3(1.5f, 0, 0.5f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(building), building, "no look for this building");
        }
    }

    private static void Block(SceneObject at, Vector3 centre, Vector3 size, bool round = false, float yaw = 0)
    {
        var o = Parts.Marker(at, "Wall Block", centre, yaw);
        o.AddComponent(new NavArea { Blocks = true, Shape = round ? NavAreaShape.Circle : NavAreaShape.Box, Size = size });
    }
}
