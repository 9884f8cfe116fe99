namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.Camera;

/// <summary>
/// The two battle trees. Both open on the arena, bring the opponent's pet in, let the player send one, and then
/// alternate turns, the player first, until a side has no pet left; a downed side sends its next pet, and the
/// player's last loss is preceded by the revive offer. The catch battle differs only where its tasks do: the
/// wild pet stands on the field without a throw, and a win first draws it into the player's ball.
/// </summary>
public static class BattleTrees
{
    public static BehaviourNode Enemy() => Build(catchPet: false);

    public static BehaviourNode CatchPet() => Build(catchPet: true);

    private static BehaviourNode Build(bool catchPet) => Tree.Sequence(catchPet ? "Catch battle" : "Enemy battle", s => s
        .Do(new BC_EnterMode())
        .Do(new BC_ActiveCamera(WhichCamera.Battle_View))
        .Do(new BC_WaitCameraBlendComplete())
        .Do(new BC_IntroEnemy())
        .Add(OpponentSends(catchPet))
        .Add(PlayerSends())
        .RepeatForever(r => r.Sequence("Round", round => round
            .Sequence("Player turn", t => t
                .Do(new BC_ActiveCamera(WhichCamera.Battle_Player))
                .Do(new BC_Turn(Team.Player))
                .Do(new BC_PlayerPickAttack())
                .Do(new BC_PlayerAttack()))
            .Selector("Opponent down?", c => c
                .Not(new BC_IsEnemyPetDead())
                .Sequence(n => n.If(new BC_EnemyExistPet()).Add(OpponentSends(catchPet)))
                .Sequence("Win", w => (catchPet ? w.Do(new BC_CollectPet()) : w).Do(new BC_Win())))
            .Sequence("Opponent turn", t => t
                .Do(new BC_ActiveCamera(WhichCamera.Battle_Enemy))
                .Do(new BC_Turn(Team.Enemy))
                .Do(new BC_EnemyAttack()))
            .Selector("Player down?", c => c
                .Not(new BC_IsPlayerPetDead())
                .Sequence(n => n.If(new BC_PlayerExistPet()).Add(PlayerSends()))
                .Sequence("Revive", v => v.If(new BC_RevieExistCount()).Do(new BC_ReviePet()))
                .Do(new BC_Lose())))));

    private static BehaviourNode OpponentSends(bool catchPet) => Tree.Sequence("Opponent sends a pet", s =>
    {
        s.Do(new BC_ActiveCamera(WhichCamera.Battle_EnemySelectPet)).Do(new BC_WaitCameraBlendComplete()).Do(new BC_EnemySelectPet());
        if (!catchPet) s.Do(new BC_EnemyThrowBall());
    });

    // The wide view, so the throw is seen from the player's hand to the pet's spot.
    private static BehaviourNode PlayerSends() => Tree.Sequence("Player sends a pet", s => s
        .Do(new BC_ActiveCamera(WhichCamera.Battle_View))
        .Do(new BC_PlayerSelectPet())
        .Do(new BC_PlayerThrowBall()));
}
