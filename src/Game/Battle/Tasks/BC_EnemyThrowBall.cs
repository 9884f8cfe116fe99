namespace PetDash.Game.Battle.Tasks;

/// <summary>The trainer throws its ball; the opponent's unit appears where it lands.</summary>
public sealed class BC_EnemyThrowBall : BallThrowTask
{
    protected override void Throw()
    {
        var battle = Battle;
        var enemy = Enemy;
        battle.ThrowBall(battle.EnemyBall, enemy.BallHolder, battle.EnemyPetPoint, enemy.AnimationPlayer, enemy.throwballClip, ThrowEnd, Landed);
    }

    protected override void OnThrowEnd() => Enemy.AnimationPlayer.Play(Enemy.idleClip);

    protected override void ShowPet()
    {
        Battle.ShowUnit(Battle.enemyBattleUnit);
        Battle.EnemyBall.SetActive(false);
    }
}
