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

    /// <summary>A unit of <paramref name="team"/> standing at <paramref name="spot"/>, hidden until a pet is loaded and thrown in.</summary>
    public static BattleUnit Build(World world, Transform spot, Team team, FloatingNumbers damageNumbers)
    {
        var o = world.CreateObject(team + " Battle Unit");
        o.Tag = BattleUnit.UnitTag;
        o.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        o.AddComponent(new TriggerVolume { Shape = VolumeShape.Capsule, Radius = 0.5f, Height = 1.2f, Center = new Vector3(0, 0.6f, 0) });
        o.AddComponent<ModelFlash>();
        HealthBar.Build(o, new Vector3(0, 1.4f, 0));
        var colour = team == Team.Player ? PlayerShot : EnemyShot;
        var unit = new BattleUnit
        {
            team = team,
            Bullet = Bullet.Build(o, new Vector3(0, 0.6f, 0.6f), colour),
            skill = Flourish(o, colour),
            damageNumberText = damageNumbers,
        };
        o.AddComponent(unit);
        o.SetActive(false);
        return unit;
    }

    /// <summary>A power-up swirl, a sparkle burst and a drifting glow, played one after another round the pet.</summary>
    private static ProjectileSkill Flourish(SceneObject unit, Colour colour)
    {
        var o = unit.CreateChild("Special Skill");
        o.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var tints = new[] { colour, Colour.Lerp(colour, Colour.White, 0.6f), Colour.White };
        ParticleEffect Fx(string name, string preset) => o.CreateChild(name).AddComponent(new ParticleEffect { PresetName = preset, ColourOverride = tints });
        return o.AddComponent(new ProjectileSkill
        {
            explosionFx = Fx("Charge", "Teleport"),
            preFx = Fx("Burst", "FormUp"),
            activeFx = Fx("Afterglow", "Happy"),
        });
    }
}
