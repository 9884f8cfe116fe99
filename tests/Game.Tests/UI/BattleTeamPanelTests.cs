namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.UI;

public class BattleTeamPanelTests
{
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
        var sent = new List<UIPetInfo>();
        player.OnClickedUIPetItem += sent.Add;
        enemy.OnClickedUIPetItem += sent.Add;

        Assert.Equal(new[] { "Foxy", "Bunny" }, player.UIPetInfos.Select(c => c.PetData.Name));
        Assert.Equal("Rookie Tom", enemy.enemyNameText.Text);
        Assert.Equal("Lv.4", enemy.UIPetInfos[2].levelText.Text);
        player.UIPetInfos[0].SetDead(true).mButton.Click();
        enemy.UIPetInfos[1].SetDead(true).mButton.Click();
        Assert.Empty(sent);
        Assert.True(player.UIPetInfos[0].deadImage!.ActiveSelf);

        player.UIPetInfos[1].mButton.Click();
        enemy.UIPetInfos[2].mButton.Click();
        Assert.Equal(new[] { player.UIPetInfos[1], enemy.UIPetInfos[2] }, sent);
    }

    [Fact]
    public void A_reload_replaces_the_cards_and_the_hand_shows_only_in_the_guided_battle()
    {
        using var hud = new HudWorld();
        var player = hud.Ui.UIPlayerPetList;
        player.SceneObject.SetActive(true);
        player.LoadData(Team("Foxy", "Bunny", "Turtle"));
        Assert.True(player.handTut!.ActiveSelf);
        player.UIPetInfos[0].mButton.Click();
        Assert.False(player.handTut.ActiveSelf);

        Profile.Instance.UserData.IsTutorialBattleComplete = true;
        var first = player.UIPetInfos[0];
        player.LoadData(Team("Frog"));
        hud.World.StepFrames(1);
        Assert.Equal("Frog", Assert.Single(player.UIPetInfos).PetData.Name);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(1, player.petHolder.Transform.ChildCount);
        Assert.False(player.handTut.ActiveSelf);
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
        Assert.True(enemy.petHolder.Transform.LocalScale.X < 0.01f);
        Assert.True(hud.StepUntil(() => done, 2));
        Assert.Equal(UIPetListInfoEnemy.CardScale, enemy.petHolder.Transform.LocalScale.X, 3);
        Assert.Equal(1f, enemy.enemyNameText.Transform.Parent!.LocalScale.X, 3);
    }
}
