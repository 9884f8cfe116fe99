
namespace PetDash.Game.Battle;

using PetDash.Engine.Rendering;
using PetDash.Engine.Sequences;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>A projectile skill: an explosion, then the charge-up, then the flight effect.</summary>
public sealed class ProjectileSkill : Skill
{
    public ParticleEffect? preFx, activeFx, explosionFx;

    public override IEnumerator<Wait> IE_PreSkill()
    {
        explosionFx?.Play();
        yield return Wait.ForSeconds(1);
    }

    public override IEnumerator<Wait> IE_ActiveSkill()
    {
        preFx?.Play();
        yield return Wait.ForSeconds(1);
    }

    public override IEnumerator<Wait> IE_EndSkill()
    {
        activeFx?.Play();
        yield return Wait.ForSeconds(3);
    }
}
