/*
 * Checks that Gameplay and DataHelper turn EnemyIndex into the same trainer, also for indexes
 * outside the list.
 */
namespace PetDash.Game.Tests.Flow;

using PetDash.Game.Data;

public class CurrentEnemyTests
{
    [Fact]
    public void The_game_and_the_data_shortcut_find_the_same_trainer_wrapping_past_either_end_of_the_ladder()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        var enemies = DataManager.Instance.enemyDataList;
        var n = enemies.Length;
        // With n = 5, index 6 gives 1, -1 gives 4 and -7 gives 3.
        foreach (var (index, expected) in new[] { (0, 0), (n + 1, 1), (-1, n - 1), (-n - 2, n - 2) })
        {
            Profile.Instance.UserData.EnemyIndex = index;
            Assert.Same(enemies[expected], game.Gameplay.CurrentEnemy);
            Assert.Same(enemies[expected], DataHelper.GetCurrentEnemyData());
        }
    }
}
