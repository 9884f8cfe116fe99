/*
 * Runs the player's pet as a state machine whose body stays while the model under modelHolder is
 * swapped. RefreshModel comes first: it makes the model, sets up the states once and ties
 * FollowerTarget to the player. On the way to the house a state calls MovingPathToPetHouse, which
 * starts the spline follower and keeps a callback that OnEndReached runs at the end of the path.
 * ResetForStartLevelRuning stops that movement and puts the pet back beside the player.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Animation;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Track;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The active pet: runs beside the player collecting what it touches, follows it in the home area, walks the
/// path into the pet house and sits there while it is fed.
/// </summary>
public sealed class Pet : ZelkStateMachine<PetState, Pet>
{
    public const float MODEL_RUN_SCALER = 0.5f;

    public NavAgent Agent = null!;
    private PetModel? petModel;
    public Transform FollowerTarget = null!;
    public Transform modelHolder = null!;
    public SplineFollower splineFollower = null!;
    /// <summary>
    /// Starts as an empty action, so OnEndReached can call it without a null check.
    /// </summary>
    public Action OnTouchHouseCallBack = () => { };
    public float petFollowHeight;
    public ParticleEffect? happyFx, transformFx;
    public LinearMixer locomotion = new(2);
    private bool statesReady;

    public PetModel? PetModel => petModel;
    public AnimationPlayer? Animation => petModel?.AnimationPlayer;
    public AnimationClip? idle => petModel?.Idle;
    public AnimationClip? run => petModel?.Runing;
    public float LocomotionSpeed { set => locomotion.Parameter = value; }

    protected override void OnCreate()
    {
        Agent = GetComponent<NavAgent>()!;
        splineFollower = GetComponent<SplineFollower>()!;
        splineFollower.Following = false;
        splineFollower.Speed = PetRunSetting.Instance.MovingPathSpeed;
        Agent.Enabled = false;
        splineFollower.EndReached += OnEndReached;
        FollowerTarget = SceneObject.CreateChild("petFollowerPlayer").Transform;
        // Detached so that it doesn't move with the pet; RefreshModel later hangs it under the
        // player.
        FollowerTarget.SetParent(null);
        transformFx?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => splineFollower.EndReached -= OnEndReached;

    private void OnEndReached() => OnTouchHouseCallBack();

    protected override void OnFrame() => OnStateUpdate();

    /// <summary>
    /// Does nothing when the clip is null or no model is loaded, so states can pass idle or run
    /// unchecked.
    /// </summary>
    public void PlayClip(AnimationClip? clip, float fade = 0.15f)
    {
        if (clip != null) Animation?.Play(clip, fade);
    }

    /// <summary>
    /// Deactivates the former model rather than destroying it, then instantiates a new one. A
    /// level-up shows the stored scale in full, otherwise it is halved: 1.2 becomes 0.6.
    /// </summary>
    public void LoadModel(string petName, int level, bool isLevelup)
    {
        if (petModel != null) PetManager.HidePet(petModel);
        var m = PetManager.Instance.InstancePet(petName, level);
        m.Transform.SetParent(modelHolder, false);
        m.Transform.LocalPosition = Vector3.Zero;
        m.Transform.LocalRotation = Quaternion.Identity;
        var s = PetupgradeHouse.GetPetTransformStore(petName, level).Scale;
        m.Transform.LocalScale = isLevelup ? s : s * MODEL_RUN_SCALER;
        petModel = m;
    }

    private Vector3 StoredScale
    {
        get
        {
            var current = Profile.Instance.CurrentPetStoreData;
            return PetupgradeHouse.GetPetTransformStore(current.Name!, current.Level).Scale;
        }
    }

    /// <summary>
    /// With a model already loaded this only restores its running scale; a new species or form
    /// comes in through ChangePet.
    /// </summary>
    public void RefreshModel()
    {
        if (petModel != null)
        {
            petModel.Transform.LocalScale = StoredScale * MODEL_RUN_SCALER;
            return;
        }
        var current = Profile.Instance.CurrentPetStoreData;
        LoadModel(current.Name!, current.Level, false);
        // The states are set up once, and after LoadModel, because PetIdle plays a clip that
        // belongs to the model.
        if (!statesReady)
        {
            InitStates();
            statesReady = true;
        }
        ForceToStartState();
        var player = Gameplay.Instance.Player;
        FollowerTarget.SetParent(player.Transform, false);
        FollowerTarget.LocalRotation = Quaternion.Identity;
        FollowerTarget.LocalPosition = Vector3.Zero;
        Transform.Rotation = player.Transform.Rotation;
        petFollowHeight = petModel!.FollowPlayerHeight;
    }

    public void ChangePet()
    {
        if (petModel == null) return;
        var current = Profile.Instance.CurrentPetStoreData;
        LoadModel(current.Name!, current.Level, false);
        PlayClip(idle);
    }

    public void ShowHappy() => happyFx?.Play();

    /// <summary>
    /// The mixer outlives each model, so its clips are taken again from the current one: 0 is idle,
    /// 1 is running, and LocomotionSpeed sets the blend between them.
    /// </summary>
    public void PlayLocomotion()
    {
        locomotion.Clips[0] = petModel?.Idle;
        locomotion.Clips[1] = petModel?.Runing;
        Animation?.Play(locomotion);
    }

    public void MovingPathToPetHouse(Action touchHouseCallback)
    {
        var path = Gameplay.Instance.PetPath;
        // The path begins where the pet stands now, so it doesn't jump to the first fixed point;
        // four fixed points make a path of five.
        var points = new List<Vector3>(Gameplay.Instance.PetPathPoisitions.Length + 1) { Transform.Position };
        points.AddRange(Gameplay.Instance.PetPathPoisitions);
        path.SetPoints(points);
        splineFollower.Spline = path;
        splineFollower.SetPercent(0);
        OnTouchHouseCallBack = touchHouseCallback;
        splineFollower.Following = true;
    }

    /// <summary>
    /// The follower and agent are stopped before the pet is placed, so neither goes on moving it.
    /// The state changes last, and only once RefreshModel has set the states up.
    /// </summary>
    public void ResetForStartLevelRuning()
    {
        splineFollower.SetPercent(0);
        splineFollower.Following = false;
        Agent.Enabled = false;
        PlayClip(idle);
        var player = Gameplay.Instance.Player;
        Transform.SetParent(null);
        Transform.Position = player.Transform.TransformPoint(player.PetLocalPosition);
        Transform.Rotation = player.Transform.Rotation;
        if (statesReady) ChangeState(PetState.Idle);
    }

    public void ResetModelScaleForRuning()
    {
        // Drops the house callback, so a later end of path no longer changes the pet's state.
        OnTouchHouseCallBack = () => { };
        if (petModel != null) petModel.Transform.LocalScale = StoredScale * MODEL_RUN_SCALER;
    }

    /// <summary>The pet collects what it touches on its side of the track, as the player does.</summary>
    protected override void OnTriggerEnter(Component other)
    {
        if (Gameplay.Instance.CurrentState != GameplayState.Runing) return;
        // Things without a ValueItem are ignored; the player is passed on as the one collecting.
        other.SceneObject.GetComponent<ValueItem>()?.Interact(Gameplay.Instance.Player);
    }
}
