using System.Numerics;
using Zelk;

namespace PetDash.Game.Flow;

using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Splines;
using PetDash.Game.Audio;
using PetDash.Game.Battle;
using PetDash.Game.Buildings;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>
/// The root of the game scene: holds the scene's managers and runs the top-level states (start screen, run,
/// home area, pet island, battle, first-pet choice).
/// </summary>
public sealed class Gameplay : ZelkStateMachine<GameplayState, Gameplay>
{
    public static Gameplay Instance { get; private set; } = null!;
    public static bool IsCatchPet;

    /// <summary>Debug keys (G coins, P erase progress) only with the developer switch: P loses a player's data.</summary>
    public static bool DevKeys => World.Current.Options.DeveloperMode;

    public bool EnteredUnlockPetState;
    public Transform UpgradeLane = null!;
    public Transform StartUpgradeLandPoint = null!;
    public Player Player = null!;
    public Level? Level;
    public NavObstacle BlockGateUpgradeLand = null!;
    public Battle Battle = null!;
    public Transform petPathPointHolder = null!;

    /// <summary>The pets' path to the pet house, rebuilt from the pet's position each time it is walked.</summary>
    public SplinePath PetPath = null!;
    public Vector3[] PetPathPoisitions = Array.Empty<Vector3>();
    public PetStoreData CatchPetData = new();
    public int CurrentEnemyBattleCount;
    public NavigationSurface meshSurface = null!;
    public EggManager EggManager = null!;
    public CatchPetLandManager CatchPetLandManager = null!;
    public FogManager FogManager = null!;
    public TutorialManager TutorialManager = null!;
    public UnlockManager UnlockManager = null!;
    public PetupgradeHouse PetupgradeHouse = null!;
    public MusicManager MusicManager = null!;
    public DuelGate DuelGate = null!;

    internal static void ResetStatics()
    {
        Instance = null!;
        IsCatchPet = false;
    }

    public EnemyData CurrentEnemy => DataHelper.GetCurrentEnemyData();

    protected override void OnCreate()
    {
        Instance = this;
        TutorialManager.Init();
        CatchPetLandManager.LoadPetsLand();
        GameplayUI.Instance.UITutorialPickPet.SetActive(false);
        InitStates();
        if (Profile.Instance.UserData.collectedPets is { Count: > 0 })
        {
            EggManager.SceneObject.SetActive(false);
            ForceToState(GameplayState.Menu);
        }
        else
        {
            EggManager.SceneObject.SetActive(true);
            ForceToState(GameplayState.UnlockDefaultPet);
        }
        PetPathPoisitions = new Vector3[petPathPointHolder.ChildCount];
        for (var i = 0; i < PetPathPoisitions.Length; i++) PetPathPoisitions[i] = petPathPointHolder.GetChild(i).Position;
        BlockGateUpgradeLand.SceneObject.SetActive(false);
        if (Level == null) LoadLevel(Profile.Instance.Level);
        InitPlayer();
        Haptics.Service.Enabled = Profile.Instance.UserData.VibrateOn;
    }

    /// <summary>Replaces the running level with the one of the profile's level number (levels cycle).</summary>
    public void LoadLevel(int level)
    {
        _ = level;
        if (Level != null)
        {
            Level.SetRoadParentToLevel();
            World.Destroy(Level.SceneObject);
            Level = null;
            StartSequence(IE_ReleaseLevel());
        }
        var list = DataManager.Instance.levelList;
        var index = (Profile.Instance.Level - 1) % list.Length;
        var file = World.Resources.Load<LevelFile>(LevelLoader.Folder + list[index]);
        if (file == null)
        {
            World.Log.Error("Level not found: " + LevelLoader.Folder + list[index]);
            return;
        }
        Level = LevelLoader.Spawn(World, file).GetComponent<Level>();
        World.Time.RestartStep();
    }

    /// <summary>
    /// The old level (its merged meshes are large arrays) lives a whole level long and then dies at once; left to
    /// itself the collector lets such garbage pile up for many levels. Once it is gone (at the end of this frame)
    /// a background collection frees it while play goes on.
    /// </summary>
    private static IEnumerator<Wait> IE_ReleaseLevel()
    {
        yield return Wait.NextFrame;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    public void InitPlayer()
    {
        var level = Level!;
        Player.SplineProjector.Spline = level.Path;
        Player.Teleport(level.PlayerStartPosition, false);
        Player.Transform.Rotation = Rotation.LookRotation(-level.StartDirection);
        level.Transform.SetParent(Transform);
        Player.Pet.Transform.SetParent(null);
        Player.ChangeState(PlayerState.Idle);
        StartSequence(IE_Bake());
    }

    public void BakeNavmeshMap() => StartSequence(IE_Bake());

    private IEnumerator<Wait> IE_Bake()
    {
        yield return Wait.NextFrame;
        meshSurface.Bake();
    }

    public void GoBattle()
    {
        CurrentEnemyBattleCount = 0;
        ChangeState(GameplayState.Battle);
    }

    /// <summary>The caught pet joins the player at level 1, and the battle choice list at once; a species already owned is not added twice.</summary>
    public void CollectCurrentFightingPet()
    {
        CatchPetData.Level = 1;
        var profile = Profile.Instance;
        if (profile.IsOwnerPet(CatchPetData.Name!)) return;
        profile.UnlockPet(CatchPetData.Name!);
        GameplayUI.Instance.UIChoicePetBattle.AddUIPet(profile.GetUnlockPetStoreData(CatchPetData.Name!)!, 0);
    }

    /// <summary>Sets the sky of the main camera from a sky preset name ("#top,#horizon" colours).</summary>
    public void SetSkyBoxTexture(string? sky)
    {
        var camera = MainCamera.Find(World);
        if (camera == null || string.IsNullOrEmpty(sky)) return;
        var parts = sky.Split(',');
        camera.SkyTop = Colour.FromHex(parts[0]);
        camera.SkyHorizon = Colour.FromHex(parts.Length > 1 ? parts[1] : parts[0]);
    }

    public void AddCoin() => Profile.Instance.CoinAmount = Saturating.Add(Profile.Instance.CoinAmount, 100);

    protected override void OnFrame()
    {
        OnStateUpdate();
        if (!DevKeys) return;
        if (World.Input.GetKeyDown(Key.G)) AddCoin();
        if (World.Input.GetKeyDown(Key.P))
        {
            // The profile lives across scene loads, so it starts afresh here too or it would save the old record again.
            World.Settings.DeleteAll();
            Profile.Instance.Load();
            World.Scenes.Load(1);
        }
    }
}
