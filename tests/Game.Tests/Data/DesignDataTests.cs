/*
 * Checks the arithmetic and lookups of the design data: pet stats and upgrade costs by level,
 * trainer totals, item icons and the current enemy. The formula tests use a made-up pet from the
 * Pet helper, with round numbers that make the expected values easy to work out by hand. The
 * lookup and total tests read the shipped content, so they compare objects with each other more
 * than with fixed stats. Each test first builds a world, and the last one also needs a profile,
 * because DataHelper takes its answer from the current one.
 */
using Zelk;

namespace PetDash.Game.Tests.Data;

using PetDash.Game.Data;
using PetDash.Game.Tests;

public class DesignDataTests
{
    /// <summary>
    /// Levels 1-5 use form 0, 6-10 form 1 and 11-15 form 2, with reference levels 1, 8 and 15. A
    /// stat is the form's base plus the offset from that level times the growth per level. Level 6
    /// is 2 below 8, so damage is 20 - 2 * 2 = 16 and health 200 - 2 * 10 = 180.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 10, 100)]
    [InlineData(5, 0, 4, 18, 140)]
    [InlineData(6, 1, -2, 16, 180)]
    [InlineData(8, 1, 0, 20, 200)]
    [InlineData(10, 1, 2, 24, 220)]
    [InlineData(11, 2, -4, 22, 260)]
    [InlineData(15, 2, 0, 30, 300)]
    public void Stats_grow_from_each_forms_reference_level(int level, int form, int offset, int damage, int health)
    {
        using var world = new TestWorldBuilder().Build();
        var pet = Pet(new[] { 10, 20, 30 }, new[] { 100, 200, 300 });

        Assert.Equal(form, ZelkUtils.GetFormIndex(level));
        Assert.Equal(offset, pet.GetB(level));
        Assert.Equal(damage, pet.GetDamage(level));
        Assert.Equal(health, pet.GetHealth(level));
        Assert.Equal("icon" + form, pet.GetIcon(level));
    }

    /// <summary>
    /// The base cost 5, 7, 1 is multiplied by 1, 2.5 or 3 depending on the form. At 2.5 the
    /// products are 12.5, 17.5 and 2.5, which become 12, 18 and 2 because halves go to the even
    /// neighbour. Ordinary rounding up would give 13 and 3.
    /// </summary>
    [Theory]
    [InlineData(5, 1f, 5, 7, 1)]
    [InlineData(6, 2.5f, 12, 18, 2)]
    [InlineData(10, 2.5f, 12, 18, 2)]
    [InlineData(11, 3f, 15, 21, 3)]
    public void Upgrade_costs_scale_by_form_and_round_halves_to_even(int level, float multiplier, int candy, int mushroom, int egg)
    {
        using var world = new TestWorldBuilder().Build();
        var pet = Pet(new[] { 1, 1, 1 }, new[] { 1, 1, 1 }, ItemBlock.Create(5, 7, 1));

        Assert.Equal(multiplier, pet.GetItemMutil(level));
        Assert.Equal(new[] { candy, mushroom, egg }, pet.GetUpgradeBlock(level).numbers);
        // The getters for single items must agree with the block, so a change to the rounding has
        // to reach both.
        Assert.Equal((candy, mushroom, egg), (pet.GetUpgradeCandy(level), pet.GetUpgradeMushroom(level), pet.GetUpgradeEgg(level)));
    }

    [Fact]
    public void The_worked_cost_example_needs_25_candies_and_8_mushrooms()
    {
        using var world = new TestWorldBuilder().Build();
        var pet = Pet(new[] { 1, 1, 1 }, new[] { 1, 1, 1 }, ItemBlock.Create(10, 3, 0));

        // Level 7 is in form 1, so 10 * 2.5 = 25 and 3 * 2.5 = 7.5, which rounds to the even 8. A
        // zero cost stays zero.
        Assert.Equal(new[] { 25, 8, 0 }, pet.GetUpgradeBlock(7).numbers);
    }

    [Fact]
    public void Lookups_fail_with_their_messages()
    {
        using var world = new TestWorldBuilder().Build();

        Assert.Equal("Pet Data not found with id: Wormy", Assert.Throws<KeyNotFoundException>(() => PetDataManager.GetPetData("Wormy")).Message);
        // Names are matched by case, so "worm" does not find Worm, and Create lets the failed
        // lookup through unchanged.
        Assert.Equal("Pet Data not found with id: worm", Assert.Throws<KeyNotFoundException>(() => InBattlePetData.Create("worm", 1)).Message);
        Assert.Equal("Player Data not found", Assert.Throws<KeyNotFoundException>(() => DataManager.Instance.GetPlayerData((PlayerSkin)9)).Message);
    }

    [Fact]
    public void An_item_icon_lookup_is_cached_after_the_first_walk()
    {
        using var world = new TestWorldBuilder().Build();
        var data = DataManager.Instance;

        var first = data.GetItemData(ItemType.Egg);
        // Emptying the source shows that the second lookup uses the cache: a new walk over items
        // would find nothing.
        data.items = Array.Empty<ItemData>();

        Assert.Same(first, data.GetItemData(ItemType.Egg));
        Assert.Equal("item_Egg", first.Icon);
    }

    [Fact]
    public void A_trainers_totals_add_up_its_pets_at_their_levels()
    {
        using var world = new TestWorldBuilder().Build();
        // Level 7 puts Chick in its second form, so the totals must apply each pet's own level,
        // and the card's icon below ends in _2.
        var trainer = new EnemyData { Pets = { new PetEnemyData { Name = "Worm", Level = 1 }, new PetEnemyData { Name = "Chick", Level = 7 } } };
        var worm = PetDataManager.GetPetData("Worm");
        var chick = PetDataManager.GetPetData("Chick");

        Assert.Equal(worm.GetHealth(1) + chick.GetHealth(7), trainer.GetSumHealth());
        Assert.Equal(worm.GetDamage(1) + chick.GetDamage(7), trainer.GetSumDamage());
        var card = InBattlePetData.Create(new PetStoreData { Name = "Chick", Level = 7 });
        Assert.Equal(("Chick", 7, "pet_Chick_2", chick.GetHealth(7)), (card.Name, card.Level, card.Icon, card.HP));
    }

    [Fact]
    public void The_current_enemy_wraps_around_the_ladder()
    {
        using var data = new DataWorld(inMemory: true);
        var profile = data.StartProfile();
        var enemies = DataManager.Instance.enemyDataList;

        // One past the length plus one step wraps to index 1: with 10 trainers, 11 % 10 = 1.
        // Choosing 1 rather than 0 tells wrapping apart from a reset to the first trainer.
        profile.UserData.EnemyIndex = enemies.Length + 1;
        Assert.Same(enemies[1], DataHelper.GetCurrentEnemyData());
        profile.CurrentSkin = PlayerSkin.ninja;
        Assert.Equal("Ninja", DataHelper.GetCurrentPlayerData().CallName);
    }

    /// <summary>
    /// Both arrays need three entries, one per form. The growth per level is fixed at 2 damage and
    /// 10 health, which the expected stats above depend on. All three forms share the same cost, or
    /// zero counts when none is given.
    /// </summary>
    private static PetData Pet(int[] damage, int[] hp, ItemBlock? cost = null)
    {
        var pet = new PetData { Name = "Test" };
        for (var form = 0; form < 3; form++)
        {
            pet.Stats.Add(new PetStats
            {
                Icon = "icon" + form,
                Damage = damage[form],
                HP = hp[form],
                AtkUp = 2,
                HpUp = 10,
                UpgradeBlock = cost ?? ItemBlock.CreateDefaultBlock(),
            });
        }
        return pet;
    }
}
