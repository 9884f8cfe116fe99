/*
 * Assembles a whole battle unit in code and returns its BattleUnit component. Build creates the
 * root object, then has Projectile and Flourish hang the shot template and the special-attack
 * effects under it, and only then adds the component that holds them. Fields are filled before a
 * component is added, and that order has to stay, because Bullet, for one, uses its fields in
 * OnCreate. The team's shot colour runs through the projectile and the flourish alike; Glow and
 * Effect make the single pieces.
 */
using System.Numerics;

namespace PetDash.Game.Battle;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>Builds a battle unit on the field: its hit volume, health bar, projectile template and special-attack flourish.</summary>
public static class BattleUnitBuilder
{
    public static readonly Colour PlayerShot = Colour.FromHex("#3FD0FF");
    public static readonly Colour EnemyShot = Colour.FromHex("#FF6A3D");

    /// <summary>Pets fight larger than they run, so the stadium cameras show them clearly.</summary>
    public const float PetScale = 1.7f;

    /// <summary>A unit of <paramref name="team"/> standing at <paramref name="spot"/>, empty until a pet is loaded.</summary>
    public static BattleUnit Build(World world, Transform spot, Team team, FloatingNumbers damageNumbers)
    {
        var o = world.CreateObject(team + " Battle Unit");
        o.Tag = BattleUnit.UnitTag;
        o.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        // Children inherit this scale, so the offsets below are in unscaled units: the health bar
        // at 1.4 ends up 1.4 * 1.7 = 2.38 above the unit's origin.
        o.Transform.LocalScale = Vector3.One * PetScale;
        o.AddComponent(new TriggerVolume { Shape = VolumeShape.Capsule, Radius = 0.5f, Height = 1.2f, Center = new Vector3(0, 0.6f, 0) });
        o.AddComponent<ModelFlash>();
        HealthBar.Build(o, new Vector3(0, 1.4f, 0));
        var colour = team == Team.Player ? PlayerShot : EnemyShot;
        var unit = new BattleUnit
        {
            team = team,
            Bullet = Projectile(o, new Vector3(0, 0.6f, 0.6f), colour),
            skill = Flourish(o, colour),
            damageNumberText = damageNumbers,
        };
        o.AddComponent(unit);
        return unit;
    }

    /// <summary>A power-up swirl, a sparkle burst and a drifting glow, played one after another round the pet.</summary>
    private static ProjectileSkill Flourish(SceneObject unit, Colour colour)
    {
        var o = unit.CreateChild("Special Skill");
        o.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var tints = new[] { colour, Colour.Lerp(colour, Colour.White, 0.6f), Colour.White };
        ParticleEffect Fx(string name, string preset) => o.CreateChild(name).AddComponent(new ParticleEffect { PresetName = preset, ColourOverride = tints, Scale = 0.6f });
        return o.AddComponent(new ProjectileSkill
        {
            explosionFx = Fx("Charge", "Teleport"),
            preFx = Fx("Burst", "FormUp"),
            activeFx = Fx("Afterglow", "Happy"),
        });
    }

    /// <summary>A hidden template under <paramref name="parent"/>: a glowing orb in <paramref name="colour"/> with its flash and burst.</summary>
    private static Bullet Projectile(SceneObject parent, Vector3 localPosition, Colour colour)
    {
        var o = parent.CreateChild("Bullet");
        o.Transform.LocalPosition = localPosition;
        // Kinematic until Bullet.Launch switches that off, so the template stays put; with no
        // gravity, the launch impulse carries the shot in a straight line.
        var body = o.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        TriggerVolume.Sphere(o, 0.4f);
        var orb = o.CreateChild("Orb");
        Glow(orb, "Halo", new Vector3(0.95f), colour, transparent: true);
        Glow(orb, "Core", new Vector3(0.55f), Colour.Lerp(colour, Colour.White, 0.7f), transparent: false);
        // The node's scale applies to the offset too, so the tail's centre lies 0.45 * 1.4 = 0.63
        // behind the orb's. Launch turns +Z towards the target, which makes -Z the trailing side.
        Glow(orb, "Tail", new Vector3(0.5f, 0.5f, 1.4f), colour, transparent: true).LocalOffset = new Vector3(0, 0, -0.45f);
        var bullet = new Bullet
        {
            rib = body,
            model = orb,
            muzzleFx = Effect(o, "MuzzleFx", "Muzzle", colour),
            impactFx = Effect(o, "ImpactFx", "Impact", colour),
        };
        o.AddComponent(bullet);
        // Bullet.InFlight reads the active flag, so the template must be inactive to count as not
        // in flight.
        o.SetActive(false);
        return bullet;
    }

    private static MeshRenderer Glow(SceneObject parent, string name, Vector3 size, Colour colour, bool transparent)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalScale = size;
        // Only the tint drops to 45% alpha; the emission keeps the colour as passed, so the halo
        // and tail still glow in it.
        var tint = transparent ? colour.WithAlpha(0.45f) : colour;
        return part.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Sphere,
            Material = new Material(tint) { Unlit = true, Transparent = transparent, EmissionColour = colour },
            CastShadow = false,
        });
    }

    private static ParticleEffect Effect(SceneObject parent, string name, string preset, Colour colour) =>
        parent.CreateChild(name).AddComponent(new ParticleEffect { PresetName = preset, ColourOverride = new[] { colour, Colour.White } });
}
