/*
 * Covers feeding candies to the pet seated in the upgrade house, the level-up that follows, and
 * the house's display. PetHouseWorld takes the pet's level, the items its next level still
 * requires and the items the player carries, with candy first in both groups. Feed plays one pass
 * and tells whether anything was fed, while the level-up test calls checkSpenting itself so that
 * it can watch the show as it runs. Levels stop at fifteen, and forms change on the way up from
 * five and from ten.
 */
namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Engine.Animation;

public class PetHouseTests
{
    /// <summary>
    /// A pass moves the smaller of need and load, split evenly with the remainder in the last copy.
    /// For 40 needed and 25 carried that is 25 units: 25 / 10 gives 2 a copy, nine copies take 18
    /// and the tenth takes 7.
    /// </summary>
    public static TheoryData<int, int, int[], int, int> Passes => new()
    {
        // required candies, carried candies, units per flying copy, still required, still carried
        { 3, 100, new[] { 1, 1, 1 }, 0, 97 },
        { 40, 25, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 }, 15, 0 },
        { 7, 7, new[] { 1, 1, 1, 1, 1, 1, 1 }, 0, 0 },
        { 100, 100, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 }, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_pass_feeds_what_the_pet_needs_and_the_player_has_in_at_most_ten_copies(int required, int carried, int[] copies, int left, int kept)
    {
        // An egg still needed and none carried: the pass cannot level the pet up, so its requirement stays readable.
        using var w = new PetHouseWorld(3, (required, 0, 1), (carried, 0, 0));
        var flown = new List<(ItemType, int)>();
        // Subscribed before feeding, so the list holds every copy in the order it was spent.
        w.Game.Player.ItemStack.OnItemSpent += copy => flown.Add((copy.Type, copy.SpentNumber));

        Assert.True(w.Feed());

        Assert.Equal(copies.Select(n => (ItemType.Candy, n)), flown);
        Assert.Equal(left, w.Pet.Block!.GetItemCount(ItemType.Candy));
        Assert.Equal(kept, w.Carried.GetItemCount(ItemType.Candy));
        Assert.Equal(3, w.Pet.Level);
        Assert.Equal(0, w.House.CopiesInFlight);
        // In each row the pass ends with either the candy need or the candy load at zero, so a
        // second pass has nothing to move.
        Assert.False(w.Feed());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(14, false)]
    public void The_form_show_runs_exactly_when_a_level_up_changes_the_pets_form(int level, bool formChange)
    {
        // One candy is the whole requirement, so a single pass is enough to level up.
        using var w = new PetHouseWorld(level, (1, 0, 0), (5, 0, 0));
        int normal = 0, forms = 0;
        var showed = false;
        w.House.OnNormalLevelUpgrade += () => normal++;
        w.House.OnFormLevelUpgrade += () => forms++;

        w.House.checkSpenting();
        Assert.True(w.Game.StepUntil(() => w.Pet.Level > level, 5));
        // Sampled as soon as the level rises, because the voice may have ended by the time the
        // show is over.
        var basicSound = w.Game.World.Audio.Voices.Any(v => v.Clip.Name == PetupgradeHouse.BasicLevelUpSound);
        Assert.True(w.Game.StepUntil(() =>
        {
            // Gathers over the whole wait whether the camera was ever on, as a check made only at
            // the end could miss it.
            showed |= w.House.formChangeCamera.SceneObject.ActiveInHierarchy;
            return !w.House.spenting;
        }, 20));

        Assert.Equal(level + 1, w.Pet.Level);
        Assert.Equal(formChange ? 1 : 0, forms);
        Assert.Equal(formChange ? 0 : 1, normal);
        Assert.Equal(!formChange, basicSound);
        Assert.Equal(formChange, showed);
        // Integer division on the level before the rise: 4 gives form 1, 5 gives 2, 10 and 14 give
        // 3. Form 2 lights the first two gems.
        var form = level / 5 + 1;
        Assert.EndsWith("Bunny_" + form + ".json", w.Game.Pet.PetModel!.GetComponent<ModelInfo>()!.Source);
        Assert.True(w.Game.Pet.PetModel.SceneObject.ActiveSelf);
        Assert.Equal(PetDataManager.GetPetData("Bunny").GetUpgradeBlock(level + 1).numbers, w.Pet.Block!.numbers);
        Assert.Equal("level " + (level + 1), w.House.petLevelText.Text);
        for (var i = 0; i < w.House.gems.Length; i++) Assert.Equal(i < form, w.House.gems[i].ActiveSelf);
    }

    [Fact]
    public void A_pet_at_level_fifteen_is_fed_nothing_and_shows_the_top_level_badge()
    {
        // Level 15 is reached by feeding, so the badge must appear through the level-up itself.
        using var w = new PetHouseWorld(14, (2, 0, 0), (50, 0, 0));
        Assert.True(w.Feed());
        Assert.Equal(15, w.Pet.Level);
        var carried = w.Carried.GetItemCount(ItemType.Candy);

        Assert.False(w.Feed());
        Assert.False(w.House.PlayerCanSpentItem());
        w.Game.World.StepSeconds(1);

        Assert.Equal(15, w.Pet.Level);
        Assert.Equal(carried, w.Carried.GetItemCount(ItemType.Candy));
        Assert.True(w.House.maxLevelUI.ActiveSelf);
        Assert.False(w.House.uiBlockDisplay.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The top level is 15, so level 5 fills 5 / 15, a third of the tube.
    /// </summary>
    [Theory]
    [InlineData(5, 1 / 3f)]
    [InlineData(15, 1f)]
    public void The_tube_grows_to_the_seated_pets_share_of_the_top_level(int level, float share)
    {
        using var w = new PetHouseWorld(level, (9, 9, 9), (0, 0, 0));

        w.Game.World.StepSeconds(6);

        Assert.Equal(share, (float)w.House.tubeGenerator.clipTo, 3);
    }
}
