/*
 * Enters a duel through the gate in a loaded game and compares the versus screen's names and
 * portraits with the current enemy's and player's data.
 */
namespace PetDash.Game.Tests.Battle;

using PetDash.Game.Data;
using PetDash.Game.Flow;

public sealed class DuelGateEntryTests
{
    /// <summary>
    /// Passed as the profile's EnemyIndex, which decides the trainer the player stands before.
    /// </summary>
    private const int Ava = 3;

    // The gate once only switched the screen on, so both portraits showed blank and both name tabs empty.
    [Fact]
    public void Standing_at_the_duel_gate_opens_the_versus_screen_with_both_faces_and_names()
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, Ava, ("Dragon", 10)));
        var versus = w.Ui.VsLoadingBattle;

        Gameplay.Instance.DuelGate.GoBattle();
        w.World.StepFrames(1);

        // Expected values come from the same data lookups the game offers, so the test survives a
        // renamed trainer.
        var enemy = DataHelper.GetCurrentEnemyData();
        var player = DataHelper.GetCurrentPlayerData();
        Assert.True(versus.SceneObject.ActiveSelf);
        Assert.Equal(enemy.Name, versus.enemyNameText.Text);
        Assert.Equal(enemy.VsIcon, versus.enemyImage.Sprite);
        Assert.Equal(player.CallName, versus.playerNameText.Text);
        Assert.Equal(player.VsIcon, versus.playerImage.Sprite);
    }
}
