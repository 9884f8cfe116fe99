using System.Numerics;

namespace PetDash.Game.Demo;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Places;
using PetDash.Game.Track;

/// <summary>
/// The arena on its own, three seconds per view: the entrance with the trainer, the waiting time and the rank
/// ladder (three trainers beaten), then the battle field in its evil and its ice dressing, then the ladder's win show.
/// </summary>
public static class ArenaDemoScene
{
    private static readonly Vector3 site = new(0, 0, 42);

    public static void Build(World world)
    {
        ModelCatalog.Register(world.Resources);
        var profile = world.CreateObject("Profile").AddComponent<Profile>();
        world.CreatePending();
        profile.UserData.EnemyIndex = 3;
        profile.UserData.LastTimeBattle = Zelk.ZelkUtils.GetNowTimeSecond() - 17;
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainTag;
        var horizon = Colour.FromHex("#CDEBFF");
        cam.AddComponent(new Camera { FieldOfView = 50, FarClip = 400, SkyTop = Colour.FromHex("#3D9BF0"), SkyHorizon = horizon, FogColour = horizon });
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50, -30, 0);
        sun.AddComponent(new DirectionalLight { Colour = Colour.FromHex("#FFF3DC"), AmbientSky = Colour.FromHex("#B4D4F5"), AmbientGround = Colour.FromHex("#8C7A62") });

        var places = world.CreateObject("Places");
        Parts.Floor(places, "Home Ground", new Vector3(0, 0, 30), new Vector3(28, 0, 48), Parts.Grass);
        var siteObject = Parts.Marker(places, "Site Battle", site, 180);
        BuildingLooks.Build(Parts.Marker(siteObject, "Building", Vector3.Zero), BuildingType.Battle);
        var gate = DuelGateLayout.Build(siteObject);
        var arena = ArenaLayout.Build(places, out _, out _, out _, out _).GetComponent<BattleArena>()!;
        world.CreatePending();
        arena.Enemy.RestModel();
        cam.AddComponent(new ArenaDemoDirector { arena = arena, gate = gate, camera = cam.Transform });
    }
}
