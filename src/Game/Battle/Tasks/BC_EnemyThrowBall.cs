namespace PetDash.Game.Battle.Tasks;

/// <summary>The trainer throws its ball; the opponent's unit appears where it lands.</summary>
public sealed class BC_EnemyThrowBall : BallThrowTask
{
    protected override void Throw()
    {
        var battle = Battle;
        var enemy = Enemy;
        if (enemy.BallHolder is not { } holder || enemy.AnimationPlayer is not { } animation)
        {
            // Without a trainer figure there is no hand to throw from: the pet simply comes out.
            World.Log.Warning("The trainer has no figure to throw from: its pet is shown without a throw");
            Landed();
            return;
        }
        battle.ThrowBall(battle.EnemyBall, holder, battle.EnemyPetPoint, animation, enemy.throwballClip, ThrowEnd, Landed);
    }

    protected override void OnThrowEnd() => Enemy.AnimationPlayer?.Play(Enemy.idleClip);

    protected override void ShowPet()
    {
        Battle.ShowUnit(Battle.enemyBattleUnit);
        Battle.EnemyBall.SetActive(false);
    }
}
