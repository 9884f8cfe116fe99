namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Sequences;

/// <summary>Runs the attack the player picked against the opponent's unit.</summary>
public sealed class BC_PlayerAttack : StrikeTask
{
    protected override IEnumerator<Wait> Strike()
    {
        var unit = Battle.playerBattleUnit;
        var target = Battle.enemyBattleUnit;
        return unit.AttackType == AttackType.Special
            ? unit.IE_SpecialAttack(target, Team.Player)
            : unit.IE_NormalAttack(target, Team.Player);
    }
}
