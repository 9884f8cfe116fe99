using System.Numerics;
using Zelk;

namespace PetDash.Game.Battle;

using PetDash.Engine.Animation;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Pets;
using PetDash.Game.Track.Templates;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// One side's place on the battle field. It hosts whichever pet fights for that side: loads its model and
/// numbers from the pet's card, strikes (a run-up melee hit or a projectile), takes hits with a flash, a bar
/// and floating numbers, and falls. The strikes are sequences the battle's attack tasks start on the unit.
/// </summary>
public sealed class BattleUnit : Component
{
    /// <summary>The tag the unit tasks find units by.</summary>
    public const string UnitTag = "battleunit";
    public const float ProjectileSpeed = 10f;

    public Bullet Bullet = null!;
    public Team team;
    public float HealthMax;
    public float ShootSpeed = 40f;
    public HealthBar healthBar = null!;
    public FloatingNumbers damageNumberText = null!;

    /// <summary>The three-phase flourish played round the pet as it fires its special attack.</summary>
    public Skill? skill;

    private readonly List<Bullet> bullets = new();

    /// <summary>Every pet model this unit has shown, by species and form, kept hidden under it with its resting scale, so a pet sent in again is not built again.</summary>
    private readonly Dictionary<(string Name, int Form), (PetModel Model, Vector3 Scale)> models = new();
    private ModelFlash flash = null!;
    private TriggerVolume body = null!;
    private Battle? battle;
    private NormalStrike? normalStrike;
    private ProjectileStrike? projectileStrike;
    private Action? fallen;

    public float Size { get; private set; }
    public MeshRenderer? SkinnedMesh { get; private set; }
    public BattleUnit? Target { get; set; }
    public float XDamage { get; set; } = 1f;
    public AttackType AttackType { get; set; }
    public Team Team => team;
    public int Health { get; private set; }
    public int Damage { get; private set; }
    public PetModel? petModel { get; private set; }
    public UIPetInfo? UIPetInfo { get; private set; }

    public bool IsDead => Health <= 0;

    /// <summary>From the special clip's start until its projectile has landed.</summary>
    public bool IsFiringSpecial => projectileStrike is { Busy: true };
    public AnimationPlayer AnimationPlayer => petModel!.AnimationPlayer;

    /// <summary>What this unit's next attack deals: damage times multiplier, halves going to the even neighbour.</summary>
    public int AttackDamage => GetAttackDamage(Damage, XDamage);

    public static int GetAttackDamage(int damage, float xDamage) => (int)MathF.Round(xDamage * damage, MidpointRounding.ToEven);

    private Battle Battle => battle ??= World.FindComponent<Battle>() ?? throw new InvalidOperationException("no Battle in the scene");

    protected override void OnCreate()
    {
        Bullet.SceneObject.SetActive(false);
        healthBar = GetComponentInChildren<HealthBar>(true)!;
        healthBar.SceneObject.SetActive(false);
        flash = GetComponent<ModelFlash>() ?? AddComponent<ModelFlash>();
        body = GetComponent<TriggerVolume>()!;
    }

    public void LoadModel(UIPetInfo uiPet)
    {
        ClearModel();
        UIPetInfo?.SetSelected(false);

        var data = uiPet.PetData;
        var model = TakeModel(data.Name, data.Level);
        petModel = model;
        Damage = data.Damage;
        Health = data.HP;
        HealthMax = data.HP;

        SkinnedMesh = model.GetComponentInChildren<MeshRenderer>(true);
        Size = ModelHeight(model.SceneObject) / 2;
        FitBody();
        flash.Bind(model.SceneObject);
        Bullet.Transform.Position = model.ProjectilePoint.Position;

        UIPetInfo = uiPet;
        uiPet.SetSelected(true);

        SceneObject.SetActive(false);
        healthBar.SceneObject.SetActive(true);
        healthBar.Transform.Position = model.healthUIPoint.Position;
        healthBar.Init(1, (int)HealthMax);
    }

    public void ClearModel()
    {
        // Unbinding first puts the parts' colours back, so the kept model is at rest.
        flash.Bind(null);
        if (IsLive(petModel)) petModel!.SceneObject.SetActive(false);
        petModel = null;
        healthBar.SceneObject.SetActive(false);
    }

    /// <summary>The kept model of that species and form, back in its resting pose, or a new one when there is none.</summary>
    private PetModel TakeModel(string name, int level)
    {
        var key = (name, ZelkUtils.GetFormIndex(level));
        if (!models.TryGetValue(key, out var kept) || !IsLive(kept.Model))
        {
            var made = PetManager.Instance.InstancePet(name, level);
            made.Transform.SetParent(Transform, keepWorldPose: false);
            kept = (made, made.Transform.LocalScale);
            models[key] = kept;
        }
        var model = kept.Model;
        // A caught pet shrank into the ball and a fallen one lay down: neither shows on its next entry.
        World.Tweens.Kill(model.Transform);
        model.AnimationPlayer.Stop();
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = kept.Scale;
        model.SceneObject.SetActive(true);
        return model;
    }

    public void TakeDamage(int damage)
    {
        var before = Health;
        Health -= damage;
        healthBar.UpdateDisplay((before - damage) / HealthMax);
        hitEffect();
        if (IsDead)
        {
            healthBar.SceneObject.SetActive(false);
            var die = AnimationPlayer.Play(petModel!.Die);
            // A wild pet stays where it fell, to be caught.
            if (!Gameplay.IsCatchPet) die.OnEnd = fallen ??= Vanish;
        }
        Haptics.Play(IsDead ? HapticTypes.HeavyImpact : HapticTypes.MediumImpact);
        damageNumberText.SpawnAtWorld(BattleNumbers.Text(damage), petModel!.healthUIPoint.Position);
    }

    public void hitEffect() => flash.Flash(GameSetting.Instance.TakeDamageColor, 0.05f, 8);

    public void CollectEffect() => flash.Glow(GameSetting.Instance.TakeDamageColor, 1f);

    /// <summary>Runs up to <paramref name="other"/>, hits it and runs back.</summary>
    public IEnumerator<Wait> IE_NormalAttack(BattleUnit other, Team attackTeam)
    {
        normalStrike ??= new NormalStrike(this);
        return (normalStrike.Busy ? new NormalStrike(this) : normalStrike).Begin(other, attackTeam);
    }

    /// <summary>Fires a projectile at <paramref name="target"/> and waits until it lands.</summary>
    public IEnumerator<Wait> IE_SpecialAttack(BattleUnit target, Team attackTeam)
    {
        projectileStrike ??= new ProjectileStrike(this);
        return (projectileStrike.Busy ? new ProjectileStrike(this) : projectileStrike).Begin(target, attackTeam);
    }

    /// <summary>
    /// After a strike of <paramref name="attackTeam"/> hit <paramref name="other"/>: a downed pet's card is marked
    /// dead and the slow motion starts. True when that ended the fight: its side has no living card left.
    /// </summary>
    internal bool AfterHit(BattleUnit other, Team attackTeam)
    {
        if (!other.IsDead) return false;
        other.UIPetInfo?.SetDead(true);
        var ended = attackTeam == Team.Player ? !Battle.IsEnemyExistPet : !Battle.IsPlayerExistPets;
        SlowMotionController.Instance.MakeSlowmotion();
        return ended;
    }

    private void Vanish()
    {
        SceneObject.SetActive(false);
        ZelkPoolManager.SpawnFx(TrackTemplates.Fx_PetDead, 3).Position = Position;
    }

    /// <summary>A projectile out of this unit's pool, shown at the template's place; a new copy only when all are flying.</summary>
    internal Bullet TakeBullet()
    {
        Bullet? shot = null;
        foreach (var b in bullets)
        {
            if (b.InFlight) continue;
            shot = b;
            break;
        }
        if (shot == null)
        {
            shot = World.Instantiate(Bullet.SceneObject).GetComponent<Bullet>()!;
            shot.SceneObject.Name = Bullet.SceneObject.Name + " " + bullets.Count;
            bullets.Add(shot);
        }
        shot.Rearm();
        shot.Transform.SetPositionAndRotation(Bullet.Transform.Position, Bullet.Transform.Rotation);
        shot.SceneObject.SetActive(true);
        return shot;
    }

    /// <summary>The unit's hit volume wraps the pet standing on it.</summary>
    private void FitBody()
    {
        body.Radius = MathF.Max(0.45f, Size * 0.8f);
        body.Height = MathF.Max(body.Radius * 2, Size * 2);
        body.Center = new Vector3(0, body.Height / 2, 0);
    }

    private static readonly List<MeshRenderer> partScratch = new();

    /// <summary>The vertical extent of a model's parts, from the corners of each part's box.</summary>
    private static float ModelHeight(SceneObject model)
    {
        partScratch.Clear();
        model.GetComponentsInChildren(partScratch, includeInactive: true);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var part in partScratch)
        {
            ref readonly var m = ref part.Transform.WorldMatrix;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = part.LocalOffset + new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var y = Vector3.Transform(local, m).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        partScratch.Clear();
        return high > low ? high - low : 0f;
    }
}
