/*
 * Checks the screen where the player picks up to three pets for a battle. OpenChoice unlocks four
 * pets and shows the screen; the tests then tap entries and compare the count text, the slots in
 * selectedIDs and the team in Profile.SelectedBattlePets. Slots and team are separate orders: a
 * slot is a place on screen, while the team follows the order of choosing.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.UI;

public class BattleChoiceTests
{
    /// <summary>
    /// Four pets for three slots, so tapping them in this order leaves Frog without a place.
    /// </summary>
    private static readonly string[] owned = { "Foxy", "Bunny", "Turtle", "Frog" };

    /// <summary>
    /// The HUD is returned along with the screen because the caller has to dispose it.
    /// </summary>
    private static (HudWorld Hud, UIChoicePetBattle Choice) OpenChoice()
    {
        var hud = new HudWorld();
        foreach (var pet in owned) Profile.Instance.UnlockPet(pet);
        var choice = hud.Ui.UIChoicePetBattle;
        choice.Show();
        return (hud, choice);
    }

    /// <summary>
    /// The pet must be among the owned ones; for another name Find returns null and the test fails
    /// on first use.
    /// </summary>
    private static UIButtonChoicePet Entry(UIChoicePetBattle choice, string pet) => choice.uIButtonChoices.Find(e => e.PetID == pet)!;

    [Fact]
    public void The_count_follows_every_choice_and_a_fourth_pet_finds_no_slot()
    {
        var (hud, choice) = OpenChoice();
        using var _ = hud;
        Assert.Equal("0/3", choice.numberPetSelectText.Text);
        Assert.Equal(owned.Length, choice.uIButtonChoices.Count);
        Assert.False(choice.fightButton.SceneObject.ActiveSelf);

        foreach (var pet in owned) choice.OnItemClick(Entry(choice, pet));

        Assert.Equal("3/3", choice.numberPetSelectText.Text);
        Assert.Equal(new[] { "Foxy", "Bunny", "Turtle" }, Profile.Instance.SelectedBattlePets);
        Assert.False(Entry(choice, "Frog").IsSelected);
        Assert.All(choice.selectedButtons, b => Assert.True(b.SceneObject.ActiveSelf));
        Assert.True(choice.fightButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_freed_slot_is_filled_first_and_the_team_keeps_the_order_of_choosing()
    {
        var (hud, choice) = OpenChoice();
        using var _ = hud;
        choice.OnItemClick(Entry(choice, "Foxy"));
        choice.OnItemClick(Entry(choice, "Bunny"));
        // A second tap on Foxy takes it out again. Slot 0 becomes an empty string and Bunny stays
        // in slot 1.
        choice.OnItemClick(Entry(choice, "Foxy"));
        Assert.Equal(new[] { "", "Bunny", "" }, choice.selectedIDs);
        Assert.Equal("1/3", choice.numberPetSelectText.Text);

        choice.OnItemClick(Entry(choice, "Turtle"));
        Assert.Equal(new[] { "Turtle", "Bunny", "" }, choice.selectedIDs);
        // Turtle sits in slot 0 but was chosen after Bunny, so it comes second in the team.
        Assert.Equal(new[] { "Bunny", "Turtle" }, Profile.Instance.SelectedBattlePets);

        // A tap on a filled slot gives its pet back to the list.
        choice.selectedButtons[1].Click();
        Assert.Equal(new[] { "Turtle", "", "" }, choice.selectedIDs);
        Assert.False(Entry(choice, "Bunny").IsSelected);
        Assert.Equal("1/3", choice.numberPetSelectText.Text);
    }

    [Fact]
    public void Opening_again_empties_the_choice_and_a_pet_loses_its_new_tag_once_tapped()
    {
        var (hud, choice) = OpenChoice();
        using var _ = hud;
        Assert.True(Entry(choice, "Frog").newImage.ActiveSelf);
        Entry(choice, "Frog").OnClick();
        Assert.False(Entry(choice, "Frog").newImage.ActiveSelf);
        choice.Hide();
        choice.Show();
        Assert.Equal("0/3", choice.numberPetSelectText.Text);
        Assert.Empty(Profile.Instance.SelectedBattlePets);
        // Still four entries: showing the screen again does not add a second set.
        Assert.Equal(owned.Length, choice.uIButtonChoices.Count);
        Assert.False(Entry(choice, "Frog").newImage.ActiveSelf);
        Assert.True(Entry(choice, "Foxy").newImage.ActiveSelf);
    }
}
