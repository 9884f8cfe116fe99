/*
 * Plays a melee attack as four steps: run to the target, attack, run back, idle. Each step starts
 * a movement or clip and returns the wait that leads to the next. The hit itself is not a step:
 * step 1 schedules Hit with a delay, and Hit passes its outcome to step 2 through the ended field.
 * The unit's pet model must be loaded before the first step.
 */
using System.Numerics;

namespace PetDash.Game.Battle;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Game.Camera;

/// <summary>The melee strike: run up to the other pet, hit it 0.3 s into the attack clip, run back.</summary>
internal sealed class NormalStrike : ReusableRoutine
{
    private const float HitDelay = 0.3f;

    private readonly BattleUnit unit;
    private readonly Action hit;
    private readonly Func<bool> attackOver;
    private BattleUnit other = null!;
    private Team attackTeam;
    private Vector3 start;
    private AnimationState? attack;
    private bool ended;

    public NormalStrike(BattleUnit unit)
    {
        this.unit = unit;
        hit = Hit;
        // A missing attack state counts as over, so the strike moves on instead of waiting for a
        // clip that never started.
        attackOver = () => attack == null || !attack.IsPlaying;
    }

    public NormalStrike Begin(BattleUnit other, Team attackTeam)
    {
        this.other = other;
        this.attackTeam = attackTeam;
        Restart();
        return this;
    }

    protected override bool Step(int index, out Wait wait)
    {
        var model = unit.petModel!;
        switch (index)
        {
            case 0:
                start = unit.Position;
                var direction = Mathx.NormalizeSafe(other.Position - start);
                // Stops short of the target by both sizes added together: from x 0 to a target at
                // x 5, with sizes 0.8 and 1.2, the strike point is x 3.
                var strikePoint = other.Position - (unit.Size + other.Size) * direction;
                unit.AnimationPlayer.Play(model.Runing, 0.1f, 2f);
                CameraController.Instance.ActiveCamera(attackTeam == Team.Enemy ? WhichCamera.Battle_EnemyAttack : WhichCamera.Battle_PlayerAttack);
                wait = Wait.For(unit.Transform.MoveTo(strikePoint, 0.5f).SetEase(Ease.Flash));
                return true;
            case 1:
                attack = unit.AnimationPlayer.Play(model.NormalAttack);
                // Cleared before the hit is scheduled, so a result left from the previous strike
                // cannot reach step 2.
                ended = false;
                // Real time, so the slow motion of an earlier hit does not hold this one back.
                unit.Delay(HitDelay, hit, realTime: true);
                wait = Wait.Until(attackOver);
                return true;
            case 2:
                // When AfterHit returned true, the camera is left as it is; the run back happens
                // either way.
                if (!ended) CameraController.Instance.ActiveCamera(WhichCamera.Battle_Player);
                wait = Wait.For(unit.Transform.MoveTo(start, 0.2f));
                return true;
            case 3:
                unit.AnimationPlayer.Play(model.Idle);
                break;
        }
        wait = default;
        return false;
    }

    private void Hit()
    {
        // Damage lands before AfterHit is asked, so its answer reflects the target's state after
        // this blow.
        other.TakeDamage(unit.AttackDamage);
        CameraController.Instance.Shake();
        FxController.Instance.HitFx(other.Position + Vector3.UnitY);
        ended = unit.AfterHit(other, attackTeam);
    }
}
