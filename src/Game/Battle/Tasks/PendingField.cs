/*
 * Lays out the battle floor in code and hands its pieces to the Battle. Build creates a parent
 * object, places named children along the z axis and stores them in the battle's fields, with the
 * player's side at negative z and the opponent's at positive z.
 */
using System.Numerics;

namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Scene;

/// <summary>Stand-in until the arena lands: the units, balls, anchors and trainer of the battle floor, unseen.</summary>
public static class PendingField
{
    public static void Build(Battle battle)
    {
        var field = battle.SceneObject.CreateChild("Battle Field");
        // Creates a child of the field on the centre line, so z alone sets its side and distance.
        SceneObject Point(string name, float z)
        {
            var o = field.CreateChild(name);
            o.Transform.Position = new Vector3(0, 0, z);
            return o;
        }
        battle.PlayerPetPoint = Point("Player Pet Point", -4).Transform;
        battle.EnemyPetPoint = Point("Enemy Pet Point", 4).Transform;
        battle.PlayerPoint = Point("Player Point", -10).Transform;
        battle.EnemyPoint = Point("Enemy Point", 10).Transform;
        battle.PlayerBall = Point("Player Ball", 0);
        battle.EnemyBall = Point("Enemy Ball", 0);
        // Shares z = -4 with the player's pet point.
        battle.playerBattleUnit = Point("Player Unit", -4).AddComponent(new BattleUnit { team = Team.Player });
        battle.enemyBattleUnit = Point("Enemy Unit", 4).AddComponent(new BattleUnit { team = Team.Enemy });
        battle.Enemy = Point("Enemy", 10).AddComponent<Enemy>();
    }
}
