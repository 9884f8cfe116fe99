using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Animation;
using PetDash.Engine.Behaviour;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A wild pet on the island: it wanders between the island's points, stops while the player stands in its ring,
/// and offers its catch when the ring fills. Above it float its level and, while the island's catch wait runs,
/// the time left. Its labels hang off the slot, which never turns; only the model turns to where it walks.
/// </summary>
public sealed class IsLandPet : Component
{
    /// <summary>Fill of the ring above which the pet stands still.</summary>
    public const float StopFill = 0.1f;

    /// <summary>Wild pets stand bigger than the one running beside the player, so they read from the island camera.</summary>
    public const float ModelScale = 1.6f;

    /// <summary>Degrees per second the model turns towards where it walks.</summary>
    private const float TurnSpeed = 540f;

    /// <summary>Raised when a catch is started on any island pet.</summary>
    public static event Action? OnCatched;

    public int Level;
    public string PetName = "";
    public InteractArea interactArea = null!;
    public NavAgent Agent = null!;
    public BehaviourTree behaviorTree = null!;
    public LinearMixer locomotion = new(2);
    public TextLabel3D levelText = null!, timeText = null!;
    public SceneObject timeGroup = null!;

    /// <summary>The labels' holder, raised to the model's head when a model loads.</summary>
    public Transform labels = null!;

    private PetModel? petModel;
    private int shownSeconds = -1;

    public PetModel? PetModel => petModel;

    internal static void ResetStatics() => OnCatched = null;

    protected override void OnCreate()
    {
        interactArea.onAmountLoad += OnFillAmount;
        interactArea.OnFillDone += OnFillDone;
    }

    protected override void OnDestroy()
    {
        interactArea.onAmountLoad -= OnFillAmount;
        interactArea.OnFillDone -= OnFillDone;
    }

    protected override void OnEnable()
    {
        shownSeconds = -1;
        if (petModel != null) PlayLocomotion();
    }

    /// <summary>The island's wait before the next free catch, shared by all island pets; 0 once it is over.</summary>
    public static TimeSpan GetCatchTimeOut()
    {
        var block = GameSetting.Instance.BlockCatchPetTime;
        var left = Profile.Instance.UserData.LastTimeCatchPet + block - ZelkUtils.GetNowTimeSecond();
        return TimeSpan.FromSeconds(Math.Clamp(left, 0, block));
    }

    /// <summary>Puts the form of <paramref name="name"/> for <paramref name="level"/> on this slot; the same form is kept, not made again.</summary>
    public void LoadModel(string name, int level)
    {
        var sameForm = petModel != null && PetName == name && ZelkUtils.GetFormIndex(Level) == ZelkUtils.GetFormIndex(level);
        PetName = name;
        Level = level;
        levelText.Text = "lv." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (sameForm) return;
        if (petModel != null) World.Destroy(petModel.SceneObject);
        var model = PetManager.Instance.InstancePet(name, level);
        model.Transform.SetParent(Transform, keepWorldPose: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = PetupgradeHouse.GetPetTransformStore(name, level).Scale * ModelScale;
        petModel = model;
        var head = model.healthUIPoint != null ? model.healthUIPoint.Position.Y - model.Transform.Position.Y : 1.2f;
        labels.LocalPosition = new Vector3(0, head + 0.35f, 0);
        PlayLocomotion();
    }

    private void PlayLocomotion()
    {
        locomotion.Clips[0] = petModel!.Idle;
        locomotion.Clips[1] = petModel.Walk;
        petModel.AnimationPlayer.Play(locomotion);
    }

    protected override void OnFrame()
    {
        if (petModel == null) return;
        var velocity = Agent.Velocity;
        locomotion.Parameter = Agent.Speed > 0 ? velocity.Length() / Agent.Speed : 0;
        var flat = Mathx.Horizontal(velocity);
        if (flat.LengthSquared() > 0.01f)
        {
            var t = petModel.Transform;
            t.Rotation = Rotation.RotateTowards(t.Rotation, Rotation.LookRotation(flat), TurnSpeed * World.Time.DeltaTime);
        }
        CheckTime();
    }

    /// <summary>The time left as mm:ss over the pet while the wait runs; the text changes once a second.</summary>
    private void CheckTime()
    {
        var left = GetCatchTimeOut();
        var seconds = (int)left.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timeGroup.SetActive(seconds > 0);
        if (seconds > 0) timeText.Text = IsLandCountdown.Text(left);
    }

    /// <summary>Standing by the pet stops its wandering; leaving lets it walk on.</summary>
    public void OnFillAmount(float fill)
    {
        var wander = fill <= StopFill;
        if (behaviorTree.Enabled != wander) behaviorTree.Enabled = wander;
    }

    /// <summary>
    /// The ring is full: this pet is the one to catch, unless the catch lesson holds another, or a catch is already
    /// being set up (another pet wandered into the player while its offer or the team choice was open).
    /// </summary>
    public void OnFillDone()
    {
        var gameplay = Gameplay.Instance;
        var held = CatchPetLandManager.HeldPet;
        if (held != null && held != this) return;
        var ui = GameplayUI.Instance;
        if (gameplay.CurrentState != GameplayState.CatchPet || ui.UILoadingCatchPet.IsShowing || ui.UIChoicePetBattle.SceneObject.ActiveSelf) return;
        Gameplay.IsCatchPet = true;
        gameplay.CatchPetData.Name = PetName;
        gameplay.CatchPetData.Level = Level;
        GameplayUI.Instance.UILoadingCatchPet.Show();
        OnCatched?.Invoke();
    }
}
