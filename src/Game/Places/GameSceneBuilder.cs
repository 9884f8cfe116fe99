/*
 * Puts the whole game scene together in one call to Build. The order matters: resources are
 * registered and checked, places and managers are made, and the builders for houses, eggs, battle
 * and player receive the objects they depend on. The Gameplay root then gets references to nearly
 * all of it, and the second CreatePending brings it to life. What needs the loaded level, such as
 * placing the egg row, comes only after that. The other methods are single steps of Build and
 * share nothing but their arguments.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Places;

using PetDash.Engine.Audio;
using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Battle;
using PetDash.Game.Buildings;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Flow.States;
using PetDash.Game.Models;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;
using PetDash.Game.Track.Templates;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>
/// Builds the game scene: services first (so the first state's steps find them), then the places, the player,
/// the managers and the game root, whose creation loads the level and enters the first state.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(World world)
    {
        // Models are registered before the check, because the check looks them up in the same
        // resources.
        ModelCatalog.Register(world.Resources);
        LevelLoader.Register(world.Resources);
        CheckContent(world);
        // A live profile is kept, so building the scene again does not add a second one beside it.
        if (!IsLive(Profile.Instance)) world.CreateObject("Profile").AddComponent<Profile>();
        MainCameraRig(world);
        var places = GameSceneLayout.Build(world);
        // Puts a CameraID on each place camera; the controller gets the finished array as it is
        // created.
        var cameras = CameraIds(places);
        var managers = world.CreateObject("Managers");
        var cameraController = managers.AddComponent(new CameraController
        {
            battleCameras = cameras,
            cameraFollowLandOffset = CameraRigLayout.HomeOffset,
        });
        var fog = managers.AddComponent<FogManager>();
        var musicObject = managers.CreateChild("Music");
        var music = musicObject.AddComponent(new MusicManager { audioSource = musicObject.AddComponent(new AudioSource { Loop = true }) });
        var tutorial = managers.AddComponent<TutorialManager>();
        var ui = HudLayout.Build(world);
        // Creates what has been queued so far, ahead of the track templates and the remaining
        // managers. The Gameplay root is not among it, so no level is loaded yet.
        world.CreatePending();

        TrackTemplates.Register(world);
        var surface = managers.AddComponent<NavigationSurface>();
        managers.AddComponent(new TeleportManager
        {
            petIsLandInPoint = places.PetIsLandInPoint,
            petIsLandOutPoint = places.PetIsLandOutPoint,
            battleInPoint = places.BattleInPoint,
            battleOutPoint = places.BattleOutPoint,
        });
        managers.AddComponent<JumpUtility>();
        managers.AddComponent<HorizontalInput>();
        managers.AddComponent<TapRouter>();
        var reset = managers.AddComponent<ResetManager>();
        var catchLand = IsLandPetBuilder.Build(managers, places.IslandPointHolder);
        var unlock = managers.AddComponent<UnlockManager>();
        managers.AddComponent<FxController>();
        var house = PetHouseBuilder.Build(places.Sites[BuildingType.PetHouse]);
        var duel = DuelGateLayout.Build(places.Sites[BuildingType.Battle]);
        ShowPrices(places);
        // The kiosk is optional: when it isn't found, null is passed on. The pet house and battle
        // sites above are looked up directly and have to exist.
        BuildingSites.Wire(unlock, places.Sites, places.Root.Transform.FindDeep("Coin Kiosk")?.SceneObject);
        StallBuilder.Build(places.Sites);
        // Runs after the house, the gate and the interface, since the tutorial takes references to
        // each of them.
        TutorialBuilder.Build(tutorial, places.Sites, unlock, house, duel, ui);
        var eggs = EggRowBuilder.Build(places.EggRow, DataManager.Instance.starterPets);
        var floating = ui.SceneObject.CreateChild("Drop Numbers").AddComponent<FloatingNumbers>();
        var battle = Battle.Create(managers, places.Arena, BattleNumbers(ui.SceneObject));
        var player = PlayerBuilder.Build(world, floating);
        // The controller was made before the player existed, so this reference is filled in
        // afterwards, but still before the root is created.
        cameraController.player = player.Transform;
        var petPath = world.CreateObject("Pet Path").AddComponent<SplinePath>();
        var root = world.CreateObject("Gameplay");
        root.AddComponent(new Gameplay
        {
            UpgradeLane = places.UpgradeLane,
            StartUpgradeLandPoint = places.StartUpgradeLandPoint,
            Player = player,
            BlockGateUpgradeLand = places.BlockGateUpgradeLand.GetComponent<NavObstacle>()!,
            Battle = battle,
            petPathPointHolder = places.PetPathPointHolder,
            PetPath = petPath,
            meshSurface = surface,
            EggManager = eggs,
            CatchPetLandManager = catchLand,
            FogManager = fog,
            TutorialManager = tutorial,
            UnlockManager = unlock,
            PetupgradeHouse = house,
            MusicManager = music,
            DuelGate = duel,
            _states = new ZelkStateBehaviour<GameplayState, Gameplay>[]
            {
                new GameplayMenu(), new GameplayRuning(), new GameplayUpgrade(), new GameplayCatchPet(), new GameplayBattle(), new GameplayUnlockDefaultPet(),
            },
        });
        // Creates the Gameplay root, and with it the level. The lines below rely on this:
        // Gameplay.Instance is read right after.
        world.CreatePending();
        reset.AutoBakeResters();
        PlaceEggRow(places.EggRow, Gameplay.Instance.Level);
        WireRunCameras(places, player);
    }

    /// <summary>The battle's damage numbers, bigger than the run's so they read over the stadium.</summary>
    private static FloatingNumbers BattleNumbers(SceneObject ui) => ui.CreateChild("Damage Numbers").AddComponent(new FloatingNumbers { FontSize = 96 });

    /// <summary>Broken content stops the build with the file and field named, before anything half-made runs.</summary>
    private static void CheckContent(World world)
    {
        // The problems of both checks are collected before throwing, so one run reports them all,
        // one to a line.
        var problems = new List<string>(ContentValidator.Validate(GameSetting.Instance, DataManager.Instance, PetDataManager.Instance));
        problems.AddRange(ContentValidator.ValidateModels(world.Resources, DataManager.Instance, PetDataManager.Instance));
        if (problems.Count > 0) throw new InvalidDataException(string.Join(Environment.NewLine, problems));
    }

    private static void MainCameraRig(World world)
    {
        var o = world.CreateObject("Main Camera");
        o.Tag = Tags.MAIN_CAMERA;
        o.Transform.Position = new Vector3(0, 8, -14);
        // The fog matches the sky's horizon, so far hills fade into the sky rather than into a wall.
        var horizon = Colour.FromHex("#CDEBFF");
        // The far clip of 400 limits how distant the scenery can stand and still be drawn.
        o.AddComponent(new Camera { FieldOfView = 55, FarClip = 400, SkyTop = Colour.FromHex("#3D9BF0"), SkyHorizon = horizon, FogColour = horizon });
        o.AddComponent<CameraBlender>();
        var light = world.CreateObject("Sun");
        light.Transform.Rotation = Rotation.Euler(50, -30, 0);
        light.AddComponent(new DirectionalLight { Colour = Colour.FromHex("#FFF3DC"), AmbientSky = Colour.FromHex("#B4D4F5"), AmbientGround = Colour.FromHex("#8C7A62") });
    }

    private static CameraID[] CameraIds(PlacesLayout places)
    {
        var ids = new List<CameraID>();
        // The ID goes on the same object as its camera, so the two stay together in the scene.
        foreach (var (which, vcam) in places.Cameras)
            ids.Add(vcam.SceneObject.AddComponent(new CameraID { WhichCamera = which, VirtualCamera = vcam }));
        return ids.ToArray();
    }

    /// <summary>Each site's board shows what the design data asks for it.</summary>
    private static void ShowPrices(PlacesLayout places)
    {
        foreach (var (type, site) in places.Sites)
        {
            // Looks for Text below Price rather than anywhere on the site, where other labels may
            // carry that name. A site lacking either of them, or the label component, is skipped.
            var label = site.Transform.FindDeep("Price")?.FindDeep("Text")?.SceneObject.GetComponent<TextLabel3D>();
            if (label == null) continue;
            label.Text = BuildingPrices.RequestCoin(DataManager.Instance, type).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The eggs stand on the track a few metres ahead of the runner's start, towards the start camera.</summary>
    private static void PlaceEggRow(SceneObject row, Level? level)
    {
        // Without a level there is no start to measure from, and the row stays where the layout
        // put it.
        if (level == null) return;
        // The height is dropped so the row stays upright on a sloping start. The direction must
        // have a horizontal part, because normalising a zero vector gives NaN.
        var dir = Vector3.Normalize(Mathx.Horizontal(level.StartDirection));
        // The row goes 3.5 m from the start against the start direction, with its +Z pointing back
        // at the start. For a start at z = 10 and direction +Z it stands at z = 6.5, and its own
        // camera, 10.5 behind it, at z = -4 looking towards the runner.
        row.Transform.Position = level.PlayerStartPosition - dir * 3.5f;
        row.Transform.Rotation = Rotation.LookRotation(dir);
    }

    /// <summary>Run cameras ride the path frame behind the runner; home-area cameras follow the player from above.</summary>
    private static void WireRunCameras(PlacesLayout places, Player player)
    {
        foreach (var which in new[] { WhichCamera.Run_Menu, WhichCamera.Run_Running, WhichCamera.Run_PassBridge, WhichCamera.Jump })
        {
            var cam = places.Cameras[which];
            cam.Follow = player.followPathTarget;
            cam.LookAt = player.followPathTarget;
            // Offsets turn with the path target, so the camera stays behind the runner through
            // bends. The home-area cameras below don't set this here and follow the player itself.
            cam.OffsetsInTargetFrame = true;
        }
        foreach (var which in new[] { WhichCamera.Run_Upgrade, WhichCamera.Run_PetLand })
        {
            var cam = places.Cameras[which];
            cam.Follow = player.Transform;
            cam.LookAt = player.Transform;
        }
    }

    private static bool IsLive(Component? c) => Component.IsLive(c);
}
