/*
 * Plays whole battles through the behaviour trees and checks the order of their tasks and what
 * they leave in the UI, profile and analytics. BattleTreeWorld supplies the game and acts as the
 * player: PlayUntil steps until its condition holds or time runs out and says which, Tasks records
 * the tasks that ran, and HoldAt names a task at which play waits. PickedXDamage and TakeRevive
 * set the player's choices, and so decide how a battle goes.
 */
namespace PetDash.Game.Tests.Battle;

using PetDash.Game.Battle.Tasks;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

public sealed class BattleTreeTests
{
    /// <summary>
    /// Places in the trainer order, handed to Owner as the profile's EnemyIndex.
    /// </summary>
    private const int Ava = 3, ChampionAria = 11;

    [Fact]
    public void AnEnemyBattleRunsTheTurnsInOrderToTheWinScreen()
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, Ava, ("Dragon", 10)));
        w.StartEnemyBattle();

        Assert.True(w.PlayUntil(() => w.Ui.UIWinPopup.SceneObject.ActiveSelf));
        // A condition that never holds makes PlayUntil a plain wait; its false result is expected
        // and left unchecked.
        w.PlayUntil(() => false, 0.2f);

        string[] send = ["BC_WaitCameraBlendComplete", "BC_EnemyThrowBall"];
        string[] playerTurn = ["BC_Turn Player", "BC_PlayerPickAttack", "BC_PlayerAttack"];
        // Read as a fight: the first opponent falls to the player's first strike and so gets no
        // turn. The second is thrown in, strikes first and leaves the player's pet standing, then
        // falls to the next strike, which ends the battle.
        string[] expected =
        [
            "BC_WaitCameraBlendComplete", "BC_IntroEnemy", .. send, "BC_PlayerSelectPet", "BC_PlayerThrowBall",
            .. playerTurn, .. send, "BC_Turn Enemy", "BC_EnemyAttack",
            .. playerTurn, "BC_Win",
        ];
        Assert.Equal(expected, w.Tasks);
        // The index has moved past both opponents: it goes up as a pet is sent, and reads 1 after
        // the first throw in the rematch test.
        Assert.Equal(2, w.Battle.enemyPetIndex);
        Assert.All(w.Ui.UIEnemyPetList.UIPetInfos, c => Assert.True(c.IsDead));
        Assert.True(w.Battle.Enemy.SceneObject.ActiveSelf);
        Assert.False(w.Battle.playerBattleUnit.healthBar.SceneObject.ActiveSelf);
        Assert.Equal(GameplayState.Battle, Gameplay.Instance.CurrentState);
        var start = w.Analytics.Sent.IndexOf("start_battle_3");
        // The range checks presence as well as order: IndexOf gives -1 for a missing event, which
        // puts the start below 0 or the upper bound below 0.
        Assert.InRange(start, 0, w.Analytics.Sent.IndexOf("win_battle_3") - 1);
        Assert.DoesNotContain("start_pet_3", w.Analytics.Sent);

        var coins = Profile.Instance.CoinAmount;
        // Read before the click, as the profile moves on to the next trainer by the end and this
        // would then give another reward. With a reward of 130, the check below expects 130 / 20 *
        // 20 = 120 coins.
        var reward = DataHelper.GetCurrentEnemyData().RewardAmount;
        w.Ui.UIWinPopup.nothankButton.Click();
        Assert.True(w.PlayUntil(() => Gameplay.Instance.CurrentState != GameplayState.Battle, 20));
        w.PlayUntil(() => false, 8);
        // Twenty coins of a twentieth each: a remainder under twenty is not paid.
        Assert.Equal(coins + reward / UIBattleWinPopup.FlyingCoins * UIBattleWinPopup.FlyingCoins, Profile.Instance.CoinAmount);
        // Reloading shows that the new index was saved and not just held in memory.
        w.Restart();
        w.LoadGame();
        Assert.Equal(Ava + 1, Profile.Instance.UserData.EnemyIndex);
    }

    [Fact]
    public void ACatchBattleShowsTheWildPetAtOnceAndDrawsItIntoTheBall()
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, 0, ("Dragon", 10)));
        var collected = 0;
        // Counts calls, so a pet reported twice would fail the check for exactly one.
        BC_CollectPet.OnPetCollected += () => collected++;
        w.StartCatchBattle("Worm");

        Assert.True(w.PlayUntil(() => w.RunningTask() == "BC_PlayerSelectPet"));
        // A wild pet has no trainer and no throw: its unit is on the field before the player has
        // chosen, and the task list below has no BC_EnemyThrowBall.
        Assert.False(w.Battle.Enemy.SceneObject.ActiveSelf);
        Assert.True(w.Battle.enemyBattleUnit.SceneObject.ActiveSelf);
        Assert.True(w.PlayUntil(() => Gameplay.Instance.CurrentState != GameplayState.Battle));

        Assert.Equal(
            ["BC_WaitCameraBlendComplete", "BC_IntroEnemy", "BC_WaitCameraBlendComplete", "BC_PlayerSelectPet", "BC_PlayerThrowBall", "BC_Turn Player", "BC_PlayerPickAttack", "BC_PlayerAttack", "BC_CollectPet", "BC_Win"],
            w.Tasks);
        Assert.Equal(1, collected);
        Assert.Contains("pet_win", w.Ads.Placements);
        Assert.NotNull(Profile.Instance.GetUnlockPetStoreData("Worm"));
        Assert.Equal(1, Profile.Instance.UserData.CatchedPetCount);
        Assert.False(w.Battle.CathPetBehaviorTree.Enabled);
        w.PlayUntil(() => false, 0.2f);
        Assert.InRange(w.Analytics.Sent.IndexOf("start_pet_3"), 0, w.Analytics.Sent.IndexOf("win_pet_3") - 1);
    }

    [Fact]
    public void ALossRevivesOnceAndARematchStartsAfreshWithTheOpponentHiddenUntilTheThrow()
    {
        // Two level 1 pets and a low multiplier against a late trainer make the loss certain
        // enough to reach both the revive and the lose screen.
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, ChampionAria, ("Worm", 1), ("Chick", 1))) { PickedXDamage = 1.5f, TakeRevive = true };
        w.StartEnemyBattle();

        Assert.True(w.PlayUntil(() => w.Battle.ReviedPetCount == 1));
        var unit = w.Battle.playerBattleUnit;
        Assert.False(unit.UIPetInfo!.IsDead);
        // The revived pet comes back with the full HP of its card, not with what it had left.
        Assert.Equal(unit.UIPetInfo.PetData.HP, unit.Health);
        Assert.True(unit.SceneObject.ActiveSelf);

        Assert.True(w.PlayUntil(() => w.Ui.UIBattleLose.SceneObject.ActiveSelf));
        // TakeRevive stays true for the whole battle, so a single BC_ReviePet shows that the
        // second defeat brings no further offer.
        Assert.Equal(1, w.Tasks.Count(t => t == "BC_ReviePet"));
        Assert.Equal("BC_Lose", w.Tasks[^1]);
        Assert.Equal(1, Gameplay.Instance.CurrentEnemyBattleCount);

        // Set to a value other than zero, so that the zero checked after the rematch shows a real
        // reset.
        w.Battle.ShowUIPickAttackCount = 2;
        w.Ui.UIBattleLose.rematchButton.Click();
        Assert.True(w.PlayUntil(() => Gameplay.Instance.CurrentEnemyBattleCount == 2, 1));
        Assert.False(w.Ui.UIBattleLose.SceneObject.ActiveSelf);
        // Taken as the rematch begins, so the tasks of the lost battle before this point can be
        // told apart from those that follow.
        var rematchFrom = w.Tasks.Count;
        Assert.Equal(0, w.Battle.ReviedPetCount);
        Assert.Equal(0, w.Battle.ShowUIPickAttackCount);
        Assert.Equal(2, Gameplay.Instance.CurrentEnemyBattleCount);
        Assert.All(w.Ui.UIPlayerPetList.UIPetInfos, c => Assert.False(c.IsDead));
        Assert.True(w.PlayUntil(() => w.Battle.EnemyBall.ActiveSelf));
        Assert.Equal("BC_EnemyThrowBall", w.RunningTask());
        // Steps one frame at a time while the ball is out, so that an opponent shown even a single
        // frame too early is caught. It may appear only once the ball is gone.
        while (w.Battle.EnemyBall.ActiveSelf)
        {
            Assert.False(w.Battle.enemyBattleUnit.SceneObject.ActiveSelf);
            w.PlayUntil(() => false, 1f / 60);
        }
        Assert.True(w.Battle.enemyBattleUnit.SceneObject.ActiveSelf);
        Assert.Equal(1, w.Battle.enemyPetIndex);
        Assert.Equal(["BC_WaitCameraBlendComplete", "BC_IntroEnemy"], w.Tasks[rematchFrom..(rematchFrom + 2)]);
    }

    /// <summary>
    /// Levels 2, 5, 5 give index 1, as a later equal level does not replace the first. Levels 0, 0
    /// give -1: a pet has to be above level 0 to be found at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 5 }, 1)]
    [InlineData(new[] { 4, 4 }, 0)]
    [InlineData(new[] { 1, 3, 2 }, 1)]
    [InlineData(new[] { 0, 0 }, -1)]
    public void TheRevivedPetIsTheFirstOfTheHighestLevel(int[] levels, int expected)
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, 0, ("Dragon", 1)));
        string[] names = ["Bunny", "Chick", "Turtle"];
        var pets = new List<InBattlePetData>();
        for (var i = 0; i < levels.Length; i++) pets.Add(new InBattlePetData { Name = names[i], Level = levels[i] });
        w.Ui.UIPlayerPetList.LoadData(pets);
        // Dead or alive does not matter.
        foreach (var card in w.Ui.UIPlayerPetList.UIPetInfos) card.SetDead(true);

        var found = w.Battle.FindPlayerReviePet();

        // FindPlayerReviePet returns null when no card qualifies, which is written as -1 to fit
        // the table.
        Assert.Equal(expected, found == null ? -1 : w.Ui.UIPlayerPetList.UIPetInfos.IndexOf(found));
    }

    [Theory]
    [InlineData("BC_PlayerSelectPet")]
    [InlineData("BC_Turn Player")]
    [InlineData("BC_PlayerPickAttack")]
    public void DisablingTheTreeMidTaskRunsThatTasksEnd(string task)
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, Ava, ("Dragon", 10)));
        var ui = w.Ui;
        var shown = task switch
        {
            "BC_PlayerSelectPet" => ui.UIPlayerPetList.SceneObject,
            "BC_Turn Player" => ui.UIYouTurn,
            _ => ui.UIPickAttack.SceneObject,
        };
        // Keeps the simulated player from acting at this task, so the tree can be switched off
        // while the task is still running.
        w.HoldAt = task;
        w.StartEnemyBattle();
        Assert.True(w.PlayUntil(() => w.RunningTask() == task));
        Assert.True(shown.ActiveSelf);

        // Switching the tree off must run the end of the open task, which hides its UI and drops
        // its listeners. Skipping that would leave the panel up and let later taps reach a battle
        // that has stopped.
        w.Battle.EnemyBehaviorTree.Enabled = false;

        Assert.False(shown.ActiveSelf);
        // Nothing listens any more: a tapped card sends no pet and a picked attack changes no unit.
        var unit = w.Battle.playerBattleUnit;
        var model = unit.petModel;
        ui.UIPlayerPetList.UIPetInfos[0].mButton.Click();
        Assert.Same(model, unit.petModel);
        // A marker value: had the pick handler still been attached, the normal attack below would
        // have overwritten the 7.
        unit.XDamage = 7;
        ui.UIPickAttack.OnNormalAttackClicked();
        Assert.Equal(7, unit.XDamage);
    }

    /// <summary>
    /// Several seeds, because the opponent's strength is partly drawn; the ranges must hold for all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheGuidedFirstBattleStrengthensTheFirstOpponentAndItOnlyHitsPlainly(int seed)
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(true, 0, ("Dragon", 10)), seed) { PickedXDamage = 1 };
        // Fresh copies for comparison: the player's own pet, and the opponent as the data gives it
        // before it is strengthened.
        var mine = InBattlePetData.Create("Dragon", 10);
        var table = InBattlePetData.Create("Worm", 1);
        w.StartEnemyBattle();

        Assert.True(w.PlayUntil(() => w.RunningTask() == "BC_EnemyAttack"));

        var opponent = w.Battle.enemyBattleUnit;
        // The opponent is measured against the player's pet: 2 to 9 more damage and 0 to 9 more
        // health. The comparison with the plain Worm then shows that its own numbers were
        // replaced.
        Assert.InRange(opponent.Damage - mine.Damage, 2, 9);
        Assert.InRange((int)opponent.HealthMax - mine.HP, 0, 9);
        Assert.NotEqual(table.Damage, opponent.Damage);
        Assert.Equal(1.5f, opponent.XDamage);
    }

    [Fact]
    public void TheDeveloperOverlayPrintsTheRunningBranch()
    {
        // The overlay looked up on the next line depends on developerMode. Holding at the pet
        // choice keeps the branch still while its text is read.
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, Ava, ("Dragon", 10)), developerMode: true) { HoldAt = "BC_PlayerSelectPet" };
        var overlay = w.World.FindComponent<BattleTreeOverlay>()!;
        w.StartEnemyBattle();

        Assert.True(w.PlayUntil(() => w.RunningTask() == "BC_PlayerSelectPet"));

        // A leading ">" marks what is running, both the sequence and its current task, while the
        // throw still to come is indented without it. The line break in the searched text makes
        // the whole name match, not just its beginning.
        Assert.Contains("> Sequence: Player sends a pet\n", overlay.Text);
        Assert.Contains("> BC_PlayerSelectPet\n", overlay.Text);
        Assert.Contains("  BC_PlayerThrowBall\n", overlay.Text);
    }
}
