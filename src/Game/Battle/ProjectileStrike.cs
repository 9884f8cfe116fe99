/*
 * Runs one projectile attack as numbered steps of a ReusableRoutine: the clip and skill effect
 * with half a second's lead, the shot, then the finish. Begin stores the target and team and
 * rewinds to step 0. Step 1 waits until the bullet's callback, Landed, sets hit; Landed also keeps
 * AfterHit's answer in ended, which step 2 reads to choose its finish.
 */
namespace PetDash.Game.Battle;

using PetDash.Engine.Sequences;
using PetDash.Game.Camera;

/// <summary>The projectile strike: the special clip, a projectile out of the unit's pool, the hit where it lands.</summary>
internal sealed class ProjectileStrike : ReusableRoutine
{
    private readonly BattleUnit unit;
    private readonly Action playIdle, landed;
    private readonly Func<bool> hasLanded;
    private BattleUnit target = null!;
    private Team attackTeam;
    private Bullet shot = null!;
    private bool hit, ended;

    public ProjectileStrike(BattleUnit unit)
    {
        this.unit = unit;
        playIdle = () => unit.AnimationPlayer.Play(unit.petModel!.Idle);
        landed = Landed;
        hasLanded = () => hit;
    }

    /// <summary>
    /// Call only once the last run is over: unlike SkillRun, this reuses the same object even while
    /// busy, so its target and step would be overwritten.
    /// </summary>
    public ProjectileStrike Begin(BattleUnit target, Team attackTeam)
    {
        this.target = target;
        this.attackTeam = attackTeam;
        Restart();
        return this;
    }

    protected override bool Step(int index, out Wait wait)
    {
        switch (index)
        {
            case 0:
                CameraController.Instance.ActiveCamera(WhichCamera.Battle_View);
                unit.AnimationPlayer.Play(unit.petModel!.SpecialAttack).OnEnd = playIdle;
                if (unit.skill != null)
                {
                    // A flourish still playing from the last shot starts over.
                    unit.skill.StopAllSequences();
                    unit.skill.StartSequence(unit.skill.IE_DOSkill());
                }
                shot = unit.TakeBullet();
                wait = Wait.ForSeconds(0.5f);
                return true;
            case 1:
                // Cleared before the shot starts, since hit is still true from the last strike and
                // would end the wait at once.
                hit = ended = false;
                shot.StartSequence(shot.IE_Shoot(unit.Team, target.Position, BattleUnit.ProjectileSpeed, landed));
                wait = Wait.Until(hasLanded);
                return true;
            case 2:
                // When ended is true, the camera is not switched back; after the extra second,
                // index 3 matches no case and the routine finishes.
                if (ended)
                {
                    wait = Wait.ForSeconds(1f);
                    return true;
                }
                CameraController.Instance.ActiveCamera(WhichCamera.Battle_Player);
                break;
        }
        wait = default;
        return false;
    }

    private void Landed()
    {
        target.TakeDamage(unit.AttackDamage);
        CameraController.Instance.Shake();
        ended = unit.AfterHit(target, attackTeam);
        hit = true;
    }
}
