/*
 * Fills in the win's parts of BattleEndTask, which starts IE_Figures and calls ShowResult two real
 * seconds later. A catch battle goes through an interstitial back to the island, a trainer battle
 * opens the win popup, and each reports its own analytics event.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Sequences;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>The win: the trainer slumps, the player cheers, then the win screen (trainer) or the way back to the island (catch).</summary>
public sealed class BC_Win() : BattleEndTask("You Win!", "Music_Win")
{
    protected override void ShowResult()
    {
        var level = Profile.Instance.Level;
        if (Battle.IsCatchPet)
        {
            // The true marks the catch battle as won; BC_Lose passes false.
            Ads.ShowInterstitial("pet_win", () => TeleportManager.Instance.CatchPetBattleBackToIsLand(true));
            AnalyticWrapper.PetBattleWin(level);
            return;
        }
        AnalyticWrapper.BattleWin(level);
        GameplayUI.Instance.UIWinPopup.SceneObject.SetActive(true);
    }

    protected override IEnumerator<Wait> IE_Figures()
    {
        var enemy = Enemy;
        if (enemy.SceneObject.ActiveSelf && enemy.AnimationPlayer is { } animation)
        {
            var lose = animation.Play(enemy.loseClip);
            // The trainer returns to idle through this callback, because the sequence does not
            // wait for the slump and starts the player's cheer straight away.
            lose.OnEnd = () => animation.Play(enemy.idleClip);
        }
        yield return Wait.Run(IE_PlayerClip(Player.win));
    }
}
