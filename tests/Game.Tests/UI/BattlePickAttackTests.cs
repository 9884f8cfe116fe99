/*
 * Checks the attack picker, where an arrow sweeps over cells with damage multipliers and a special
 * attack is offered beside the normal one. The nested Picker supplies the count of showings and
 * collects each picked item, so a test calls Show, clicks a button and looks at Picked. Which
 * buttons work depends on that count and on two profile flags, IsTutorialBattleComplete and
 * FirstAttackFirst. Flags therefore have to be set before Show.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Battle;
using PetDash.Game.Data;
using PetDash.Game.UI;

public class BattlePickAttackTests
{
    /// <summary>The HUD with the picker wired to a battle's count of showings, as the battle controller wires it.</summary>
    private sealed class Picker : IDisposable
    {
        /// <summary>
        /// Handed out before it is raised, so successive requests get 0, 1, 2. It lasts as long as
        /// the Picker, which lets one test go through several showings.
        /// </summary>
        private int showCount;

        public Picker()
        {
            // Property initializers run before the constructor body, so Hud already exists here.
            UI = Hud.Ui.UIPickAttack;
            UI.TakeShowUIPickAttackCount = () => showCount++;
            UIPickAttack.OnAttackPicked += item => Picked.Add(item);
        }

        public HudWorld Hud { get; } = new();
        public UIPickAttack UI { get; }
        public List<UIXdamageItem> Picked { get; } = new();

        public void Show()
        {
            // Switching off first makes the next call a real activation even when the picker is
            // already on screen.
            UI.SceneObject.SetActive(false);
            UI.SceneObject.SetActive(true);
            UI.LoopArrow();
        }

        public void Dispose() => Hud.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_arrow_stopped_on_a_cell_deals_that_cells_multiplier(int cell)
    {
        using var p = new Picker();
        Profile.Instance.UserData.FirstAttackFirst = true;
        p.Show();
        // Frames are stepped until the sweep itself reaches the cell. The position is read before
        // the click so that the later comparison shows whether the arrow moved afterwards.
        Assert.True(p.Hud.StepUntil(() => p.UI.index == cell, 2));
        var x = p.UI.arrow.AnchoredPosition.X;
        p.UI.normalAttackButton.Click();

        var picked = Assert.Single(p.Picked);
        Assert.Same(p.UI.items[cell], picked);
        Assert.Equal(AttackType.Normal, picked.AttackType);
        Assert.InRange(x, picked.StartX, picked.EndX);
        // The sweep stops where it was.
        p.Hud.World.StepFrames(10);
        Assert.Equal(x, p.UI.arrow.AnchoredPosition.X);
        Assert.False(p.UI.normalAttackButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_arrow_exactly_on_a_cells_left_edge_picks_that_cell()
    {
        using var p = new Picker();
        p.Show();
        var cell = p.UI.items[4];
        // The arrow is placed by hand and the update called directly, with no frame in between
        // that could move it off the edge.
        p.UI.arrow.AnchoredPosition = new(cell.StartX, 0);
        p.UI.OnArrowUpdate();
        Assert.Equal(4, p.UI.index);
        // The picked cell's label aims for the selected scale, while a cell not under the arrow
        // aims for 1.
        Assert.Equal(UIXdamageItem.SelectedLabelScale, cell.targetScale);
        Assert.Equal(1f, p.UI.items[0].targetScale);
    }

    [Fact]
    public void The_guided_battle_takes_the_normal_attack_first_then_only_the_free_special_one()
    {
        using var p = new Picker();
        p.Show();
        Assert.True(p.UI.firstSpecialAttackButton.SceneObject.ActiveSelf);
        Assert.False(p.UI.videoSpecialAttackButton.SceneObject.ActiveSelf);
        Assert.True(p.UI.handOnNormalAttack.ActiveSelf);
        // On the first showing the special button is visible, but a click on it picks nothing
        // until the normal attack has been used.
        p.UI.firstSpecialAttackButton.Click();
        Assert.Empty(p.Picked);
        p.UI.normalAttackButton.Click();
        Assert.Equal(AttackType.Normal, Assert.Single(p.Picked).AttackType);

        // Emptied so that Assert.Single below counts only the second showing's pick.
        p.Picked.Clear();
        p.Show();
        Assert.True(p.UI.handOnSpecialAttack.ActiveSelf);
        p.UI.normalAttackButton.Click();
        Assert.Empty(p.Picked);
        p.UI.firstSpecialAttackButton.Click();
        Assert.Same(p.UI.specialXDamage, Assert.Single(p.Picked));
        Assert.Equal(AttackType.Special, p.UI.specialXDamage.AttackType);
        Assert.False(p.UI.imageArrow.SceneObject.ActiveSelf);
        Assert.True(Profile.Instance.UserData.FirstAttackFirst);
        // The guided special attack is free: no ad placement was requested during either showing.
        Assert.Empty(p.Hud.Ads.Placements);
    }

    [Fact]
    public void After_the_first_battle_an_unset_first_attack_hint_leaves_every_picker_regular()
    {
        using var p = new Picker();
        Profile.Instance.UserData.IsTutorialBattleComplete = true;
        // Two showings cover the steps that the guided battle would use for its normal and special
        // attacks.
        for (var showing = 0; showing < 2; showing++)
        {
            p.Picked.Clear();
            p.Show();
            Assert.False(p.UI.firstSpecialAttackButton.SceneObject.ActiveSelf);
            Assert.True(p.UI.videoSpecialAttackButton.SceneObject.ActiveSelf);
            Assert.False(p.UI.blockNormalAttack.ActiveSelf);
            Assert.False(p.UI.handOnNormalAttack.ActiveSelf || p.UI.handOnSpecialAttack.ActiveSelf);
            p.UI.normalAttackButton.Click();
            Assert.Equal(AttackType.Normal, Assert.Single(p.Picked).AttackType);
        }
    }

    [Fact]
    public void From_the_third_picker_the_special_attack_asks_for_a_video_even_if_the_free_one_was_never_used()
    {
        using var p = new Picker();
        // Nothing is picked in these showings, so only their number brings the picker out of its
        // guided steps.
        p.Show();
        p.Show();
        p.Show();
        Assert.False(p.UI.firstSpecialAttackButton.SceneObject.ActiveSelf);
        Assert.True(p.UI.videoSpecialAttackButton.SceneObject.ActiveSelf);
        Assert.False(p.UI.blockNormalAttack.ActiveSelf);

        // A video left unwatched picks nothing and the normal attack stays.
        p.Hud.Ads.HoldOpen = true;
        p.UI.videoSpecialAttackButton.Click();
        Assert.Equal(new[] { UIPickAttack.SkillPlacement }, p.Hud.Ads.Placements);
        Assert.Empty(p.Picked);
        Assert.True(p.UI.normalAttackButton.SceneObject.ActiveSelf);

        p.Hud.Ads.CloseAll();
        // The reward arrives on the frame after the video closes, so the pick cannot be checked
        // before this step.
        p.Hud.World.StepFrames(1);
        Assert.Same(p.UI.specialXDamage, Assert.Single(p.Picked));
        Assert.False(p.UI.normalAttackButton.SceneObject.ActiveSelf);
    }
}
