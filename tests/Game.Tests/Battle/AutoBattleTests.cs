/*
 * Lets AutoBattle play a trainer battle alone, from the versus screen until the game leaves the
 * battle state, then checks team, progress, coins and the multipliers it hit.
 */
namespace PetDash.Game.Tests.Battle;

using PetDash.Game.Autoplay;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

public sealed class AutoBattleTests
{
    private const int Ava = 3;

    [Fact]
    public void TheAutoplayerTakesATrainerBattleFromTheVersusScreenToTheReward()
    {
        var owner = BattleTreeWorld.Owner(false, Ava, ("Worm", 1), ("Dragon", 4), ("Chick", 2));
        using var w = new BattleTreeWorld(owner);
        var auto = new AutoBattle();
        var coins = Profile.Instance.CoinAmount;
        var picked = new List<float>();
        UIPickAttack.OnAttackPicked += item => picked.Add(item.XDamage);
        var fought = false;
        GameplayUI.Instance.VsLoadingBattle.Show();

        // Gives up after 14,400 frames, four minutes at 60 a second. It ends early only once a
        // battle has been seen and left, because the state is not yet Battle at the start.
        for (var i = 0; i < 240 * 60 && !(fought && Gameplay.Instance.CurrentState != GameplayState.Battle); i++)
        {
            auto.Advance(w.World);
            w.World.StepFrames(1);
            fought |= Gameplay.Instance.CurrentState == GameplayState.Battle;
        }
        // The condition never holds, so this runs the full eight seconds and lets the reward
        // arrive before coins are compared.
        w.StepUntil(() => false, 8);

        Assert.True(fought);
        Assert.Equal(3, Profile.Instance.SelectedBattlePets.Count);
        Assert.Equal("Dragon", Profile.Instance.SelectedBattlePets[0]);
        Assert.Equal(Ava + 1, Profile.Instance.UserData.EnemyIndex);
        Assert.True(Profile.Instance.CoinAmount > coins);
        Assert.NotEmpty(picked);
        // Most stops land on a high multiplier.
        Assert.True(picked.Count(x => x >= 2) * 2 > picked.Count, string.Join(", ", picked));
    }
}
