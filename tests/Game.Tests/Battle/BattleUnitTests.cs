/*
 * Checks how a BattleUnit deals and takes damage, and what the player sees of it: camera framing,
 * health bar, damage numbers, glow, models and projectiles. Tests build a BattleField, send cards
 * to its player and enemy units, then play an attack sequence either to its end with RunToEnd or
 * in timed steps when a moment in the middle matters. Team panels are only built where the outcome
 * of a strike depends on which enemy cards are still alive. Time passes only when the field's
 * world is stepped, so the waits in seconds are simulated and have to cover the effect being
 * checked.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Battle;

using PetDash.Engine.Rendering;
using PetDash.Engine.Tweens;
using PetDash.Game.Battle;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Track.Templates;
using PetDash.Game.UI;

public sealed class BattleUnitTests
{
    public static TheoryData<int, float, int> Roundings() => new()
    {
        { 5, 1.5f, 8 },   // 7.5 goes up to the even 8
        { 7, 1.5f, 10 },  // 10.5 goes down to the even 10
        { 5, 0.5f, 2 },   // 2.5 to 2
        { 7, 0.5f, 4 },   // 3.5 to 4
        { 9, 2.5f, 22 },  // 22.5 to 22
        { 6, 1.25f, 8 },  // 7.5 to 8
        { 8, 1.2f, 10 },  // 9.6 to the nearest, 10
        { 9, 1f, 9 },
        { 0, 3f, 0 },
    };

    [Theory]
    [MemberData(nameof(Roundings))]
    public void Attack_damage_is_damage_times_multiplier_with_halves_to_the_even_neighbour(int damage, float xDamage, int dealt)
    {
        Assert.Equal(dealt, BattleUnit.GetAttackDamage(damage, xDamage));
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(7, 10)]
    public void A_melee_strike_lowers_the_other_health_by_the_rounded_damage_then_runs_home(int damage, int dealt)
    {
        // With a multiplier of 1.5, damage 5 gives 7.5 and deals 8, while damage 7 gives 10.5 and
        // deals 10. The two rows thus catch both plain truncation and rounding halves always
        // upwards.
        using var field = new BattleField();
        field.Send(field.Player, field.Card("Worm", 3, d => d.Damage = damage));
        var card = field.Send(field.Enemy, field.Card("Bunny", 3));
        field.Player.XDamage = 1.5f;
        var full = field.Enemy.Health;

        var took = field.RunToEnd(field.Player, field.Player.IE_NormalAttack(field.Enemy, Team.Player));

        Assert.Equal(full - dealt, field.Enemy.Health);
        Assert.Equal($"{full - dealt}/{full}", field.Enemy.healthBar.healthText.Text);
        Assert.Contains(dealt.ToString(System.Globalization.CultureInfo.InvariantCulture), field.ShownNumbers());
        Assert.False(card.IsDead);
        Assert.InRange(took, 0.9f, 1.6f);
        // Exact equality is meant: the run home must end on the starting spot itself, or the error
        // would add up over many strikes.
        Assert.Equal(BattleField.PlayerSpot, field.Player.Position);
        Assert.Equal(WhichCamera.Battle_Player, field.LiveFraming);
        Assert.Same(field.Player.petModel!.Idle, field.Player.AnimationPlayer.CurrentClip);
    }

    [Fact]
    public void The_melee_strike_stops_short_of_the_other_pet_and_hits_it_with_a_flash()
    {
        using var field = new BattleField();
        field.Send(field.Player, field.Card("Worm", 3));
        field.Send(field.Enemy, field.Card("Bunny", 3));
        var body = field.Enemy.SkinnedMesh!;
        // The resting glow is read before the strike starts, since it is the value the flash must
        // leave and later come back to.
        var rest = body.Material.EmissionColour;
        var handle = field.Player.StartSequence(field.Player.IE_NormalAttack(field.Enemy, Team.Player));

        field.World.StepSeconds(0.55f);
        var reach = field.Enemy.Size + field.Player.Size;
        // The attacker halts where the two sizes just touch, on the near side of the enemy along
        // Z, so bigger pets stop further away. The comparison is to two decimals.
        Assert.Equal(BattleField.EnemySpot.Z - reach, field.Player.Position.Z, 2);
        Assert.Equal(WhichCamera.Battle_PlayerAttack, field.LiveFraming);

        field.World.StepSeconds(0.35f);
        Assert.NotEqual(rest, body.Material.EmissionColour);

        while (handle.IsRunning) field.World.StepFrames(1);
        // The flash may outlast the strike sequence, so it gets another half second to fade before
        // the colour is compared.
        field.World.StepSeconds(0.5f);
        Assert.Equal(rest, body.Material.EmissionColour);
    }

    [Fact]
    public void A_projectile_strike_flies_lands_on_the_target_and_goes_back_to_its_pool()
    {
        using var field = new BattleField();
        var attacker = field.Send(field.Enemy, field.Card("Foxy", 4, d => d.Damage = 9)).PetData;
        field.Send(field.Player, field.Card("Chick", 2));
        field.Enemy.XDamage = 2.5f;
        var full = field.Player.Health;
        Bullet? shot = null;

        var handle = field.Enemy.StartSequence(field.Enemy.IE_SpecialAttack(field.Player, Team.Enemy));
        // At 0.7 seconds the shot has left the enemy but not yet arrived, which is why the target
        // must still have full health here: damage belongs to the landing, not to the launch.
        field.World.StepSeconds(0.7f);
        shot = field.World.FindComponent<Bullet>();
        Assert.NotNull(shot);
        Assert.True(shot!.model.ActiveSelf);
        Assert.InRange(shot.Position.Z, BattleField.PlayerSpot.Z, BattleField.EnemySpot.Z - 0.5f);
        Assert.Equal(full, field.Player.Health);

        while (handle.IsRunning) field.World.StepFrames(1);

        // Damage 9 times 2.5 is 22.5, which rounds to the even 22.
        Assert.Equal(full - 22, field.Player.Health);
        // The multiplier must act on the strike only. If it were written back to the card's data,
        // each later attack would grow.
        Assert.Equal(9, attacker.Damage);
        Assert.False(shot.InFlight);
        Assert.True(shot.impactFx.IsPlaying);
        Assert.Contains("22", field.ShownNumbers());
        Assert.Equal(WhichCamera.Battle_Player, field.LiveFraming);
    }

    [Fact]
    public void Shots_reuse_the_pooled_projectile_and_pass_through_their_own_side()
    {
        using var field = new BattleField();
        field.Send(field.Player, field.Card("Worm", 3));
        field.Send(field.Enemy, field.Card("Bunny", 3));
        // A second player unit in the line of fire: the player's shot flies through it.
        var inTheWay = BattleUnitBuilder.Build(field.World, field.Player.Transform, Team.Player, field.Numbers);
        inTheWay.Transform.Position = new Vector3(0, 0, 0);
        field.Send(inTheWay, field.Card("Frog", 3));
        // Read after Send, which gives the unit its pet and so its health.
        var full = inTheWay.Health;

        field.RunToEnd(field.Player, field.Player.IE_SpecialAttack(field.Enemy, Team.Player));
        field.RunToEnd(field.Player, field.Player.IE_SpecialAttack(field.Enemy, Team.Player));

        Assert.Equal(full, inTheWay.Health);
        // No XDamage is set in this test, and each of the two shots takes exactly the attacker's
        // plain damage.
        Assert.Equal(field.Enemy.HealthMax - 2 * field.Player.Damage, field.Enemy.Health);
        var shots = new List<Bullet>();
        field.World.FindComponents(shots, includeInactive: true);
        // Three units bring three templates, so one shared copy makes four; a fresh copy for the
        // second shot would make five. Inactive objects are included because the templates are
        // hidden.
        Assert.Equal(4, shots.Count); // each unit's hidden template, and one copy doing both shots
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pet_falls_at_zero_health_and_leaves_the_field_only_in_a_trainer_battle(bool catchBattle)
    {
        using var field = new BattleField();
        // The battle kind is a static flag, so it is set before the pet falls; the fall is what
        // depends on it.
        Gameplay.IsCatchPet = catchBattle;
        field.Send(field.Enemy, field.Card("Bunny", 3));

        // Leaves exactly 1 health, the last value at which a pet still stands, so the next hit of
        // 1 tests the boundary at zero.
        field.Enemy.TakeDamage(field.Enemy.Health - 1);
        Assert.False(field.Enemy.IsDead);
        Assert.True(field.Enemy.healthBar.SceneObject.ActiveSelf);

        field.Enemy.TakeDamage(1);
        Assert.True(field.Enemy.IsDead);
        Assert.Equal(0, field.Enemy.Health);
        Assert.False(field.Enemy.healthBar.SceneObject.ActiveSelf);
        Assert.Same(field.Enemy.petModel!.Die, field.Enemy.AnimationPlayer.CurrentClip);

        field.World.StepSeconds(1.2f);
        // In a catch battle the fallen pet has to stay in view; in a trainer battle it is switched
        // off and the death burst plays at its spot instead.
        Assert.Equal(catchBattle, field.Enemy.SceneObject.ActiveSelf);
        var deaths = new List<ParticleEffect>();
        field.World.FindComponents(deaths);
        // Effects are matched by the start of their name, and must also be playing, so an idle
        // copy does not count as a burst.
        var burst = deaths.Find(e => e.SceneObject.Name.StartsWith(TrackTemplates.Fx_PetDead, StringComparison.Ordinal) && e.IsPlaying);
        Assert.Equal(!catchBattle, burst != null);
        if (burst != null) Assert.Equal(BattleField.EnemySpot, burst.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Downing_the_last_pet_marks_its_card_and_keeps_the_camera_on_the_attack(bool special)
    {
        using var field = new BattleField(teamPanels: true);
        var enemies = GameplayUI.Instance.UIEnemyPetList.UIPetInfos;
        field.Send(field.Player, field.Card("Worm", 5, d => d.Damage = 500));
        var last = field.Send(field.Enemy, field.Card("Bunny", 1));
        // The only card in the enemy panel is the one about to fall, so the strike finds no living
        // enemy left and the camera must not turn back.
        enemies.Add(last);

        var strike = special ? field.Player.IE_SpecialAttack(field.Enemy, Team.Player) : field.Player.IE_NormalAttack(field.Enemy, Team.Player);
        var took = field.RunToEnd(field.Player, strike);

        Assert.True(last.IsDead);
        Assert.Equal(special ? WhichCamera.Battle_View : WhichCamera.Battle_PlayerAttack, field.LiveFraming);
        if (special) Assert.InRange(took, 2f, 2.5f); // half a second, the flight, then one second more
        else Assert.Equal(SlowMotionController.SlowMotionTimescale, field.World.Time.TimeScale);
    }

    [Fact]
    public void Downing_a_pet_with_another_left_turns_the_camera_back()
    {
        using var field = new BattleField(teamPanels: true);
        var enemies = GameplayUI.Instance.UIEnemyPetList.UIPetInfos;
        field.Send(field.Player, field.Card("Worm", 5, d => d.Damage = 500));
        enemies.Add(field.Send(field.Enemy, field.Card("Bunny", 1)));
        // This card is never sent to the field. Being alive in the panel's list is enough to make
        // the battle go on.
        enemies.Add(field.Card("Chick", 1));

        field.RunToEnd(field.Player, field.Player.IE_NormalAttack(field.Enemy, Team.Player));

        Assert.True(enemies[0].IsDead);
        Assert.Equal(WhichCamera.Battle_Player, field.LiveFraming);
    }

    [Fact]
    public void Loading_a_new_pet_unmarks_the_old_card_and_fills_the_bar()
    {
        using var field = new BattleField();
        var first = field.Send(field.Player, field.Card("Worm", 3));
        var second = field.Card("Turtle", 7);

        // LoadModel is called directly, without Send, to see its own effect: the unit takes the
        // new card's values but is left switched off.
        field.Player.LoadModel(second);

        Assert.False(first.IsSelected);
        Assert.True(second.IsSelected);
        Assert.False(field.Player.SceneObject.ActiveSelf);
        Assert.Equal(second.PetData.HP, field.Player.Health);
        Assert.Equal(second.PetData.Damage, field.Player.Damage);
        Assert.Equal($"{second.PetData.HP}/{second.PetData.HP}", field.Player.healthBar.healthText.Text);
        Assert.True(field.Player.Size > 0.2f);
        field.World.StepFrames(1);
        var models = new List<PetModel>();
        field.Player.SceneObject.GetComponentsInChildren(models, includeInactive: true);
        // ActiveSelf is used because the unit itself is off, so nothing below it is active in the
        // hierarchy. Only the current model may be switched on by its own flag.
        Assert.Same(field.Player.petModel, Assert.Single(models, m => m.SceneObject.ActiveSelf));
    }

    // A rematch or a revive sends the same pets again: their models come back as they first stood, not as they
    // fell, shrank into the ball or glowed.
    [Fact]
    public void A_pet_sent_in_again_stands_on_its_first_model_at_rest()
    {
        using var field = new BattleField();
        field.Send(field.Enemy, field.Card("Bunny", 3));
        var model = field.Enemy.petModel!;
        var scale = model.Transform.LocalScale;
        var rest = field.Enemy.SkinnedMesh!.Material.EmissionColour;
        var body = model.Transform.FindDeep("body")!;
        var standing = body.LocalRotation;
        // The model is disturbed in three ways at once: the catch glow, a shrink to nothing over
        // 1.2 seconds, and the fall.
        field.Enemy.CollectEffect();
        model.Transform.ScaleTo(0, 1.2f);
        field.Enemy.TakeDamage(field.Enemy.Health);
        field.World.StepSeconds(0.6f);
        // Proves that the fall really moved the body, without which the later check of its
        // rotation would show nothing.
        Assert.NotEqual(standing, body.LocalRotation);

        // Another pet goes in between, so the Bunny's model has to be put away and brought back
        // rather than simply kept.
        field.Send(field.Enemy, field.Card("Worm", 2));
        field.Send(field.Enemy, field.Card("Bunny", 4));
        // The shrink had 0.6 seconds left when the Worm was sent. Waiting 1.5 lets any tween still
        // running spoil the scale or colour before they are compared.
        field.World.StepSeconds(1.5f);

        Assert.Same(model, field.Enemy.petModel);
        Assert.True(model.SceneObject.ActiveInHierarchy);
        Assert.Equal(scale, model.Transform.LocalScale);
        Assert.Equal(rest, field.Enemy.SkinnedMesh!.Material.EmissionColour);
        Assert.Equal(standing, body.LocalRotation);
        Assert.False(field.Enemy.IsDead);
    }

    [Fact]
    public void The_catch_glow_turns_the_pet_to_the_damage_colour_and_holds_it()
    {
        using var field = new BattleField();
        field.Send(field.Enemy, field.Card("Bunny", 3));

        field.Enemy.CollectEffect();
        field.World.StepSeconds(1.1f);

        Assert.Equal(GameSetting.Instance.TakeDamageColor, field.Enemy.SkinnedMesh!.Material.EmissionColour);
        // An ordinary hit flashes and then returns to the resting colour; after the catch glow it
        // must not, so the damage colour is still expected a second later.
        field.Enemy.TakeDamage(1);
        field.World.StepSeconds(1f);
        Assert.Equal(GameSetting.Instance.TakeDamageColor, field.Enemy.SkinnedMesh!.Material.EmissionColour);
    }
}
