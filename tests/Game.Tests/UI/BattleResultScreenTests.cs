/*
 * Checks the screens around a battle: the win popup, the lose screen, the versus screen with its
 * waiting time, and the revive offer. The win and lose tests run in a GameWorld because they need
 * a current trainer and the game flow, while the others need only a HudWorld. A test sets the
 * profile or game state first, shows the screen, clicks, and then steps frames, since video
 * rewards and closing animations take effect later. Ads.Placements records which ads were asked
 * for, and HoldOpen keeps a video on screen so the state beneath it can be checked.
 */
using Zelk;

namespace PetDash.Game.Tests.UI;

using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests.Flow;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class BattleResultScreenTests
{
    private static GameWorld Game() => new(GameWorld.OwnerOf("Foxy", 3));

    /// <summary>
    /// Without the video the reward is divided by 20, cut to a whole number and multiplied by 20:
    /// 150 gives 7 and pays 140, 19 gives 0 and pays nothing. The video pays the full double, 300,
    /// with no such rounding.
    /// </summary>
    [Theory]
    [InlineData(150, false, 140)]
    [InlineData(150, true, 300)]
    [InlineData(19, false, 0)]
    public void The_win_pays_twenty_coins_of_a_twentieth_and_the_video_doubles_the_reward(int reward, bool watchDouble, int paid)
    {
        using var game = Game();
        Profile.Instance.UserData.IsTutorialBattleComplete = true;
        // The trainer is kept from before the win, because the current one changes once the win is
        // handled.
        var trainer = DataHelper.GetCurrentEnemyData();
        trainer.RewardAmount = reward;
        var coins = Profile.Instance.CoinAmount;
        var win = GameplayUI.Instance.UIWinPopup;
        win.SceneObject.SetActive(true);
        Assert.False(win.firstClaimButton.SceneObject.ActiveSelf);

        if (watchDouble) win.rewwardButton.Click();
        else win.nothankButton.Click();
        // The video's reward comes a frame after it closes; then the coins fly in.
        game.World.StepFrames(1);
        Assert.True(win.SceneObject.ActiveSelf);
        // Paid once per showing, whatever calls again.
        win.CompleteAndNext();
        Assert.True(game.StepUntil(() => !win.SceneObject.ActiveSelf, 10));

        Assert.Equal(coins + paid, Profile.Instance.CoinAmount);
        Assert.Equal(watchDouble ? new[] { UIBattleWinPopup.DoublePlacement } : new[] { UIBattleWinPopup.NoThanksPlacement }, game.Ads.Placements);
        // The doubled amount stays for the next win against this trainer (the ladder has moved on to the next).
        Assert.Equal(watchDouble ? reward * 2 : reward, trainer.RewardAmount);
    }

    [Fact]
    public void The_guided_first_win_offers_only_the_claim_and_marks_the_battle_tutorial_done()
    {
        using var game = Game();
        var done = 0;
        UIBattleWinPopup.OnFirstRewardComplete += () => done++;
        var win = GameplayUI.Instance.UIWinPopup;
        win.SceneObject.SetActive(true);
        Assert.True(win.firstClaimButton.SceneObject.ActiveSelf);
        Assert.False(win.rewwardButton.SceneObject.ActiveSelf);
        Assert.True(win.hand.ActiveSelf);
        win.firstClaimButton.Click();
        // The flag is saved at the click itself, while the event waits until the popup closes.
        // Leaving during the coin flight would therefore not lose the tutorial's progress.
        Assert.True(Profile.Instance.UserData.IsTutorialBattleComplete);
        // The player leaves once the coins have flown in.
        Assert.Equal(0, done);
        Assert.True(game.StepUntil(() => !win.SceneObject.ActiveSelf, 10));
        Assert.Equal(1, done);
        Assert.Empty(game.Ads.Placements);
    }

    [Fact]
    public void The_lose_screen_offers_a_rematch_only_while_rematches_are_left()
    {
        using var game = Game();
        var lose = GameplayUI.Instance.UIBattleLose;
        var rematches = 0;
        lose.OnRematch += () => rematches++;
        Assert.Equal(1, GameSetting.Instance.ReMatchNumber);

        // With one rematch allowed, a battle count of 1 still offers it and a count of 2, further
        // down, does not.
        Gameplay.Instance.CurrentEnemyBattleCount = 1;
        lose.SceneObject.SetActive(true);
        Assert.True(lose.rematchButton.SceneObject.ActiveSelf);
        lose.rematchButton.Click();
        // The rematch is raised a frame after the video closes, not by the click.
        game.World.StepFrames(1);
        Assert.Equal(1, rematches);
        Assert.False(lose.SceneObject.ActiveSelf);
        Assert.Equal(new[] { UIBattleLose.RematchPlacement }, game.Ads.Placements);

        // The rematch is fought before the next loss, and interstitials keep their distance from the video.
        game.World.StepSeconds(Ads.BetweenAllowTimeForInterstitial);
        Gameplay.Instance.CurrentEnemyBattleCount = 2;
        lose.SceneObject.SetActive(true);
        Assert.False(lose.rematchButton.SceneObject.ActiveSelf);
        lose.nothankButton.Click();
        Assert.False(lose.SceneObject.ActiveSelf);
        // The list still holds the rematch video from the first loss, so only its last entry
        // belongs to leaving.
        Assert.Equal(UIBattleLose.LeavePlacement, game.Ads.Placements[^1]);
        Assert.Equal(1, rematches);
    }

    [Fact]
    public void The_versus_screen_offers_the_video_while_the_wait_runs_and_ready_once_it_ends()
    {
        using var hud = new HudWorld();
        var versus = hud.Ui.VsLoadingBattle;
        // Places the last battle so far back that 59 seconds of the wait remain: the time elapsed
        // is BlockBattleTime - 59.
        Profile.Instance.UserData.LastTimeBattle = ZelkUtils.GetNowTimeSecond() - (GameSetting.Instance.BlockBattleTime - 59);
        versus.Show();
        hud.World.StepFrames(1);
        Assert.Equal("00:59", versus.timeText.Text);
        Assert.True(versus.adsButton.SceneObject.ActiveSelf);
        Assert.False(versus.readyButton.SceneObject.ActiveSelf);

        // The limit of 60 leaves a little room over the 59 seconds still to wait.
        Assert.True(hud.StepUntil(() => versus.readyButton.SceneObject.ActiveSelf, 60));
        Assert.False(versus.adsButton.SceneObject.ActiveSelf);
        Assert.False(versus.timeText.SceneObject.ActiveSelf);
        Assert.True(DuelGate.GetCatchTimeOut() == TimeSpan.Zero);
        versus.readyButton.Click();
        Assert.False(versus.SceneObject.ActiveSelf);
        Assert.True(hud.Ui.UIChoicePetBattle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Fight_now_opens_the_choice_only_after_the_video_and_back_hands_the_gate_its_reset()
    {
        using var hud = new HudWorld();
        var versus = hud.Ui.VsLoadingBattle;
        var backs = 0;
        versus.OnBackClicked += () => backs++;
        // A battle that ended just now leaves the whole wait to run, so the video button is the
        // one on offer.
        Profile.Instance.UserData.LastTimeBattle = ZelkUtils.GetNowTimeSecond();
        versus.Show();
        hud.World.StepFrames(1);
        hud.Ads.HoldOpen = true;
        versus.adsButton.Click();
        Assert.Equal(new[] { VsLoadingBattle.FightNowPlacement }, hud.Ads.Placements);
        Assert.True(versus.SceneObject.ActiveSelf);
        Assert.False(hud.Ui.UIChoicePetBattle.SceneObject.ActiveSelf);
        hud.Ads.CloseAll();
        hud.World.StepFrames(1);
        Assert.True(hud.Ui.UIChoicePetBattle.SceneObject.ActiveSelf);

        versus.Show();
        versus.OnBack();
        Assert.False(versus.SceneObject.ActiveSelf);
        // One call in total, so going on to the choice through the video did not raise the back
        // event.
        Assert.Equal(1, backs);
    }

    [Fact]
    public void The_revive_ring_counts_down_from_the_revive_time_and_closes_without_a_revive()
    {
        using var hud = new HudWorld();
        var revive = hud.Ui.UIReviePet;
        revive.SceneObject.SetActive(true);
        Assert.Equal("5", revive.countDownText.Text);
        var seen = new List<string>();
        // The text is noted only when it changes, and before the frame is stepped. The frame that
        // writes "0" also ends the showing, so "0" is missing from the list but is still in the
        // text afterwards.
        while (revive.IsShowing && seen.Count < 20)
        {
            if (seen.Count == 0 || seen[^1] != revive.countDownText.Text) seen.Add(revive.countDownText.Text);
            hud.World.StepFrames(1);
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, seen);
        Assert.Equal("0", revive.countDownText.Text);
        Assert.False(revive.IsWatchedAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_revive_countdown_waits_under_the_video_and_only_a_watched_one_revives(bool watched)
    {
        using var hud = new HudWorld();
        var revive = hud.Ui.UIReviePet;
        revive.SceneObject.SetActive(true);
        hud.World.StepSeconds(1);
        var left = revive.fillImage.FillAmount;
        hud.Ads.HoldOpen = true;
        revive.revieButton.Click();
        // One second longer than the whole countdown, so the offer would have closed by now if
        // time ran under the video.
        hud.World.StepSeconds(GameSetting.Instance.FillRevieDuration + 1);
        Assert.True(revive.IsShowing);
        Assert.Equal(left, revive.fillImage.FillAmount, 2);

        if (watched) hud.Ads.CloseAll();
        else hud.Ads.CloseEarly();
        // Both cases end with the offer closed: a watched video closes it as a revive, and after
        // one closed early the countdown runs out.
        Assert.True(hud.StepUntil(() => !revive.IsShowing, GameSetting.Instance.FillRevieDuration));
        Assert.Equal(watched, revive.IsWatchedAd);
    }

    [Fact]
    public void A_watched_revive_video_closes_the_offer_as_a_revive_and_no_thanks_as_a_decline()
    {
        using var hud = new HudWorld();
        var revive = hud.Ui.UIReviePet;
        revive.SceneObject.SetActive(true);
        revive.revieButton.Click();
        hud.World.StepFrames(1);
        Assert.False(revive.IsShowing);
        Assert.True(revive.IsWatchedAd);
        Assert.Equal(new[] { UIReviePet.RevivePlacement }, hud.Ads.Placements);

        revive.SceneObject.SetActive(true);
        // Showing the offer again clears the result of the last one; otherwise the decline below
        // would still read as a revive.
        Assert.False(revive.IsWatchedAd);
        revive.noThanksButton.Click();
        Assert.False(revive.IsShowing);
        Assert.False(revive.IsWatchedAd);
    }
}
