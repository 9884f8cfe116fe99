/*
 * Runs one gate from full health to its burst. OnStart rolls the health, picks a pet and a colour,
 * and subscribes OnBulletHit to the child GateHit. Entering and leaving the volume starts and
 * stops the player's shooting, and each reported hit takes Player.Damage off health. While health
 * is left, a hit kicks the spring by which OnFrame moves petHolder. At zero the pet is thrown back
 * first and Burst then raises OnDead and drops the reward; without a pet, Burst runs at once.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Player;
using PetDash.Game.Springs;
using PetDash.Game.Track.Templates;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A pet-holding gate on the track: the player shoots while inside its volume, each bullet takes one point;
/// the pet wobbles on a spring and, at zero, dies and the gate bursts into items or coins.
/// </summary>
public sealed class Gate : Component
{
    public int health;
    public TextLabel3D healthText = null!;
    public Transform petHolder = null!;
    public GateHit gateHit = null!;
    public BlockSpawn blockSpawn = null!;
    public event Action? OnDead;
    public TriggerVolume mCollider = null!;
    public GatePetModel? petModel;
    private TweenHandle textHitTween;
    private Action playIdle = null!, burst = null!;
    public MeshRenderer gateRender = null!, gateTrackRender = null!, gateBgRender = null!;
    public tDampedSpringMotionParams tSpring = new();
    /// <summary>
    /// pos and vel carry the spring from frame to frame: a hit adds hitForce to vel, and OnFrame
    /// draws pos back towards targetPos, which is 0 unless set from outside.
    /// </summary>
    public float frequency = 1, damping = 0.5f, hitForce = 4, pos, vel, targetPos;

    public bool isDead => health == 0;

    protected override void OnStart()
    {
        health = World.Random.Range(5, 9);
        ShowHealth();
        gateHit = GetComponentInChildren<GateHit>()!;
        blockSpawn = GetComponentInChildren<BlockSpawn>()!;
        gateHit.OnHit += OnBulletHit;
        // The hit's and the death's callbacks are made once, before the run.
        playIdle = PlayIdle;
        burst = Burst;
        mCollider = GetComponent<TriggerVolume>()!;
        petModel = GetPetModel();
        if (petModel != null)
        {
            petModel.AnimationPlayer.Play(petModel.Idle);
            // Made now, before the run, so the first hit and the death allocate nothing while running.
            petModel.AnimationPlayer.Prepare(petModel.Hit);
            petModel.AnimationPlayer.Prepare(petModel.Die);
            petModel.Transform.PrepareTweens();
        }
        // Two yoyo loops of 0.1 s make one pulse, up to 1.5 and back in 0.2 s. The tween is kept
        // alive and paused so that OnBulletHit can restart the same one on every hit.
        textHitTween = healthText.Transform.ScaleTo(1.5f, 0.1f).SetLoops(2, LoopType.Yoyo).SetKeepAlive().Handle;
        textHitTween.Pause();
        var colors = GameSetting.Instance.GateColors;
        // Only colouring follows, so an empty list leaves the materials as they were; any other
        // setup must go above this return.
        if (colors.Length == 0) return;
        var c = colors[World.Random.Range(0, colors.Length)];
        gateRender.Material.Colour = c;
        var a = gateTrackRender.Material.Colour.A;
        gateTrackRender.Material.Colour = c.WithAlpha(a);
        gateBgRender.Material.Colour = c.WithAlpha(a);
    }

    protected override void OnDestroy()
    {
        if (gateHit != null) gateHit.OnHit -= OnBulletHit;
    }

    /// <summary>
    /// Gives null when no pets are listed or the template does not load. The gate still works then,
    /// as the code that uses petModel checks for null.
    /// </summary>
    public GatePetModel? GetPetModel()
    {
        var pets = DataManager.Instance.gatePets;
        if (pets.Length == 0) return null;
        var template = World.Resources.Load<SceneObject>("GatePets/" + pets[World.Random.Range(0, pets.Length)]);
        if (template == null) return null;
        var o = World.Instantiate(template, petHolder);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return o.GetComponent<GatePetModel>();
    }

    private void ShowHealth() => healthText.Text = CountText.Of(health);

    public void HitSpringEffect()
    {
        if (health > 0) vel += hitForce;
    }

    /// <summary>
    /// The upper bound is the current health, so negative damage cannot heal: from 5, damage 7
    /// gives 0 and damage -2 leaves 5.
    /// </summary>
    public void TakeDamage(int damage) => health = Math.Clamp(health - damage, 0, health);

    public void OnBulletHit()
    {
        if (health == 0) return;
        health = Math.Clamp(health - Player.Damage, 0, health);
        ShowHealth();
        textHitTween.Restart();
        if (health > 0)
        {
            vel += hitForce;
            if (petModel != null)
            {
                var state = petModel.AnimationPlayer.Play(petModel.Hit);
                state.OnEnd = playIdle;
            }
            return;
        }
        mCollider.Enabled = false;
        gateBgRender.SceneObject.SetActive(false);
        Gameplay.Instance.Player.StopShooting();
        SoundManager.Instance.PlayOneShot("enemy_die", 1, 1);
        if (petModel == null)
        {
            Burst();
            return;
        }
        petModel.AnimationPlayer.Play(petModel.Die);
        // Running tweens on the pet are cleared before the throw starts, since killing them
        // afterwards would take the new move, and with it Burst, away. The move is relative: 5
        // units against the pet's own forward in 0.5 s.
        World.Tweens.Kill(petModel.SceneObject);
        petModel.Transform.MoveTo(petModel.Transform.Forward * -5, 0.5f).SetRelative().OnComplete(burst);
    }

    private void PlayIdle()
    {
        // A hit clip's end may still call this after the killing hit; the isDead check keeps idle
        // from replacing the death clip.
        if (petModel != null && !isDead) petModel.AnimationPlayer.Play(petModel.Idle, 0.1f);
    }

    private void Burst()
    {
        // Taken after the throw, so the reward drops where the pet landed, while the effect plays
        // at the gate itself.
        var at = petModel?.Transform.Position ?? Transform.Position;
        ZelkPoolManager.SpawnFx(TrackTemplates.Fx_PetDead, 3).Position = Transform.Position;
        OnDead?.Invoke();
        blockSpawn.Transform.Position = at;
        if (World.Random.Value > 0.5f) blockSpawn.SpawnItem();
        else blockSpawn.SpawnCoin();
        petModel?.Transform.ScaleTo(0f, 0.65f).SetEase(Ease.OutBack).SetDelay(0.5f);
    }

    protected override void OnFrame()
    {
        // Recomputed every frame because the coefficients depend on that frame's delta time.
        SpringUtils.CalcDampedSpringMotionParams(tSpring, World.Time.DeltaTime, frequency, damping);
        SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, targetPos, tSpring);
        petHolder.LocalPosition = new Vector3(0, 0, pos);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (other.SceneObject.CompareTag(Tags.PLAYER)) Gameplay.Instance.Player.StartShooting();
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other.SceneObject.CompareTag(Tags.PLAYER)) Gameplay.Instance.Player.StopShooting();
    }
}
