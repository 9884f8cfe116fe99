/*
 * Checks the two panels that list the battle teams, the player's and the enemy's. LoadData turns a
 * list of pets into cards, and a tap on a living card is passed on through OnClickedUIPetItem.
 * Cards are reused between loads, so the tests look for state left over from the previous team and
 * for taps reported twice. The last test follows the enemy panel's animated intro to its callback.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.UI;

public class BattleTeamPanelTests
{
    /// <summary>
    /// Level 4 is given to each pet; the "Lv.4" label checked below comes from here.
    /// </summary>
    private static List<InBattlePetData> Team(params string[] pets) => pets.Select(p => InBattlePetData.Create(p, 4)).ToList();

    [Fact]
    public void Both_panels_send_a_tapped_living_card_and_ignore_a_fallen_one()
    {
        using var hud = new HudWorld();
        var player = hud.Ui.UIPlayerPetList;
        var enemy = hud.Ui.UIEnemyPetList;
        player.SceneObject.SetActive(true);
        enemy.SceneObject.SetActive(true);
        player.LoadData(Team("Foxy", "Bunny"));
        enemy.LoadData("Rookie Tom", Team("Frog", "Bee", "Chick"));
        // Both panels report into one list, so it also shows the order of taps across them.
        var sent = new List<UIPetInfo>();
        player.OnClickedUIPetItem += sent.Add;
        enemy.OnClickedUIPetItem += sent.Add;

        Assert.Equal(new[] { "Foxy", "Bunny" }, player.UIPetInfos.Select(c => c.PetData.Name));
        Assert.Equal("Rookie Tom", enemy.enemyNameText.Text);
        Assert.Equal("Lv.4", enemy.UIPetInfos[2].levelText.Text);
        // SetDead returns the card, so the button clicked is that of the card just marked as
        // fallen.
        player.UIPetInfos[0].SetDead(true).mButton.Click();
        enemy.UIPetInfos[1].SetDead(true).mButton.Click();
        Assert.Empty(sent);
        Assert.True(player.UIPetInfos[0].deadImage!.ActiveSelf);

        player.UIPetInfos[1].mButton.Click();
        enemy.UIPetInfos[2].mButton.Click();
        Assert.Equal(new[] { player.UIPetInfos[1], enemy.UIPetInfos[2] }, sent);
    }

    [Fact]
    public void A_reload_shows_one_fresh_card_per_pet_on_the_kept_cards_and_the_hand_shows_only_in_the_guided_battle()
    {
        using var hud = new HudWorld();
        var player = hud.Ui.UIPlayerPetList;
        player.SceneObject.SetActive(true);
        player.LoadData(Team("Foxy", "Bunny", "Turtle"));
        Assert.True(player.handTut!.ActiveSelf);
        // The first tap on a card puts the guiding hand away.
        player.UIPetInfos[0].mButton.Click();
        Assert.False(player.handTut.ActiveSelf);

        // Set before the next load, which then leaves the hand hidden.
        Profile.Instance.UserData.IsTutorialBattleComplete = true;
        var first = player.UIPetInfos[0];
        // The card is marked dead and selected on purpose: it is kept for Frog, and the load has
        // to clear both.
        first.SetDead(true).SetSelected(true);
        player.LoadData(Team("Frog"));
        hud.World.StepFrames(1);
        Assert.Same(first, Assert.Single(player.UIPetInfos));
        Assert.Equal("Frog", first.PetData.Name);
        Assert.False(first.IsDead);
        Assert.False(first.deadImage!.ActiveSelf);
        Assert.False(first.IsSelected);
        // Only active children are counted, so a card kept hidden for later use would not matter.
        Assert.Single(player.petHolder.Transform.Children, c => c.SceneObject.ActiveSelf);
        Assert.False(player.handTut.ActiveSelf);

        player.LoadData(Team("Foxy", "Bunny", "Turtle", "Bee"));
        hud.World.StepFrames(1);
        Assert.Equal(4, player.UIPetInfos.Count);
        Assert.Same(first, player.UIPetInfos[0]);
        // Hidden children count here too, so going from three pets to one and then to four has
        // left no spare cards behind.
        Assert.Equal(4, player.petHolder.Transform.ChildCount);
        // A kept card answers a tap once, as a new one does.
        var sent = new List<UIPetInfo>();
        player.OnClickedUIPetItem += sent.Add;
        player.UIPetInfos[3].mButton.Click();
        player.UIPetInfos[1].mButton.Click();
        Assert.Equal(new[] { player.UIPetInfos[3], player.UIPetInfos[1] }, sent);
    }

    [Fact]
    public void The_enemy_intro_pops_the_name_then_the_half_size_cards_and_then_reports()
    {
        using var hud = new HudWorld();
        var enemy = hud.Ui.UIEnemyPetList;
        enemy.SceneObject.SetActive(true);
        enemy.LoadData("Rookie Tom", Team("Frog"));
        var done = false;
        enemy.ShowInfo(() => done = true);
        hud.World.StepFrames(1);
        // After one frame the cards are still scaled to almost nothing, because the name pops up
        // first.
        Assert.True(enemy.petHolder.Transform.LocalScale.X < 0.01f);
        Assert.True(hud.StepUntil(() => done, 2));
        // The cards finish at CardScale rather than 1, while the name's parent returns to full
        // size.
        Assert.Equal(UIPetListInfoEnemy.CardScale, enemy.petHolder.Transform.LocalScale.X, 3);
        Assert.Equal(1f, enemy.enemyNameText.Transform.Parent!.LocalScale.X, 3);
    }
}
