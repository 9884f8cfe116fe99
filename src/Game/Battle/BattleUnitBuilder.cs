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
        o.Transform.LocalScale = Vector3.One * PetScale;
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
}
