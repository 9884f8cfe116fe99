namespace PetDash.Game.Battle.Tasks;

/// <summary>The player throws the chosen pet's ball; the player's unit appears where it lands.</summary>
public sealed class BC_PlayerThrowBall : BallThrowTask
{
    protected override void Throw()
    {
        var battle = Battle;
        var player = Player;
        battle.ThrowBall(battle.PlayerBall, player.BallHolder!, battle.PlayerPetPoint, player.Animation!, player.throwBall!, ThrowEnd, Landed);
    }

    protected override void OnThrowEnd() => Player.PlayClip(Player.idle);

    protected override void ShowPet() => Battle.ShowUnit(Battle.playerBattleUnit);
}
