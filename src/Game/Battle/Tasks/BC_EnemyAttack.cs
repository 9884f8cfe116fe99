/*
 * Chooses the opponent's damage multiplier and kind of attack in OnStart, then hands over to
 * StrikeTask. The choice passes to Strike through special, so both it and XDamage must be set
 * before base.OnStart.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Sequences;
using PetDash.Game.Data;

/// <summary>The opponent's attack: a random multiplier, now and then the special attack; only plain hits in the guided first battle.</summary>
public sealed class BC_EnemyAttack : StrikeTask
{
    private static readonly float[] mutilDamageList = { 1.5f, 1.8f, 3.0f };
    private const float SpecialChance = 0.25f;
    private const float SpecialXDamage = 5;
    private const float GuidedXDamage = 1.5f;
    private bool special;

    protected override void OnStart()
    {
        var unit = Battle.enemyBattleUnit;
        var random = World.Random;
        // Drawn in each case, then overwritten by 5 for a special attack or 1.5 in the guided
        // battle.
        unit.XDamage = mutilDamageList[random.Range(0, mutilDamageList.Length)];
        special = false;
        if (Profile.Instance.UserData.IsTutorialBattleComplete)
        {
            // The test is strict: 0.24 gives the special attack, 0.25 a normal one.
            special = random.Value < SpecialChance;
            if (special) unit.XDamage = SpecialXDamage;
        }
        else
        {
            unit.XDamage = GuidedXDamage;
        }
        base.OnStart();
    }

    protected override IEnumerator<Wait> Strike()
    {
        var unit = Battle.enemyBattleUnit;
        var target = Battle.playerBattleUnit;
        return special ? unit.IE_SpecialAttack(target, Team.Enemy) : unit.IE_NormalAttack(target, Team.Enemy);
    }
}
