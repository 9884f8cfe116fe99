/*
 * Supplies the three phases that SkillRun plays in order, each an EffectPhase made on first use
 * and begun again on later calls.
 */
namespace PetDash.Game.Battle;

using PetDash.Engine.Rendering;
using PetDash.Engine.Sequences;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>A projectile skill: an explosion, then the charge-up, then the flight effect.</summary>
public sealed class ProjectileSkill : Skill
{
    /// <summary>
    /// Play order is explosionFx, preFx, activeFx, so the field names do not match the phases.
    /// </summary>
    public ParticleEffect? preFx, activeFx, explosionFx;
    private EffectPhase? pre, active, end;

    public override IEnumerator<Wait> IE_PreSkill() => (pre ??= new EffectPhase(1)).Begin(explosionFx);

    public override IEnumerator<Wait> IE_ActiveSkill() => (active ??= new EffectPhase(1)).Begin(preFx);

    public override IEnumerator<Wait> IE_EndSkill() => (end ??= new EffectPhase(3)).Begin(activeFx);
}
