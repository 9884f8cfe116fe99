/*
 * Tests the pet shop through button presses in a ShopWorld, whose player starts with Bunny active
 * at index 0, Worm at 1 and Frog at 2. Opening the shop brings its entries up to date with the
 * profile; touching an entry can change the active pet, and closing the shop passes the choice on
 * to the pet house or ends the change-pet lesson. The tests therefore prepare the profile first,
 * open the shop next and look entries up by name.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

public class PetShopTests
{
    [Fact]
    public void The_shop_lists_every_pet_owned_ones_first_in_collected_order_with_the_rest_locked_in_catalogue_order()
    {
        using var w = new ShopWorld();
        w.Press(w.Ui.shopButton);

        var catalogue = Array.ConvertAll(PetDataManager.Instance.Pets, p => p.Name);
        // FindAll keeps catalogue order and IndexOf gives -1 for a pet not owned, so this is the
        // locked part of the expected list.
        var locked = Array.FindAll(catalogue, n => Array.IndexOf(ShopWorld.Owned, n) < 0);
        var shown = new List<string>();
        var holder = w.Shop.holder.Transform;
        for (var i = 0; i < holder.ChildCount; i++) shown.Add(holder.GetChild(i).SceneObject.GetComponent<UIPetShopItem>()!.PetName);
        Assert.Equal(ShopWorld.Owned.Concat(locked), shown);

        foreach (var name in catalogue)
        {
            var entry = w.Entry(name);
            var owned = Array.IndexOf(ShopWorld.Owned, name) >= 0;
            Assert.Equal(owned, entry.IsUnlocked);
            Assert.Equal(!owned, entry.lockGO.ActiveSelf);
            Assert.Equal(name == "Bunny", entry.selectedGo.ActiveSelf);
            if (!owned) Assert.All(entry.formPictures, p => Assert.True(p.Silhouette, name + " shows a form in colour"));
        }
        // The stage shows the active pet's numbers.
        var bunny = InBattlePetData.Create("Bunny", 9);
        Assert.Equal("Bunny", w.Shop.nameText.Text);
        Assert.Equal("Lv.9", w.Shop.levelText.Text);
        Assert.Equal(bunny.Damage.ToString(), w.Shop.damageText.Text);
        Assert.Equal(bunny.HP.ToString(), w.Shop.healthText.Text);
    }

    // Level, bar fill, forms shown in colour (the rest are silhouettes).
    public static TheoryData<int, float, bool[]> Progress => new()
    {
        { 1, UIPetShopItem.FillStartAmount, new[] { true, false, false } },
        { 8, 0.5f, new[] { true, true, false } },
        { 14, UIPetShopItem.FillEndAmount - (UIPetShopItem.FillEndAmount - UIPetShopItem.FillStartAmount) / 14, new[] { true, true, false } },
        { 15, 1f, new[] { true, true, true } },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void An_owned_pet_shows_its_level_on_the_bar_and_its_forms_reached_in_colour(int level, float fill, bool[] inColour)
    {
        using var w = new ShopWorld();
        // The level is set before the shop opens, because opening is when the entries take their
        // numbers from the profile.
        Profile.Instance.GetUnlockPetStoreData("Worm")!.Level = level;
        w.Press(w.Ui.shopButton);

        var worm = w.Entry("Worm");
        // Level 1 sits at the start amount and each level adds a fourteenth of the span: level 8
        // is 7/14 of the way, which gives 0.5, and level 14 is one step short of the end amount.
        // Level 15 is expected as a full bar, 1.
        Assert.Equal(fill, worm.fillImage.FillAmount, 3);
        Assert.Equal("lv." + level, worm.levelText.Text);
        Assert.Equal(inColour, Array.ConvertAll(worm.formPictures, p => !p.Silhouette));
        // The marker runs from the start mark to the end mark.
        var t = (level - 1) / 14f;
        // At level 8, t is 7/14, so the marker stands halfway; at levels 1 and 15 it stands on the
        // marks themselves.
        var expected = worm.startPoint.AnchoredPosition + (worm.endPoint.AnchoredPosition - worm.startPoint.AnchoredPosition) * t;
        Assert.Equal(expected.X, worm.currentPoint.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Touching_an_owned_pet_makes_it_active_at_once_saves_it_and_the_pet_house_seats_it_when_the_shop_closes()
    {
        using var w = new ShopWorld();
        var house = w.Game.PetupgradeHouse;
        house.SetPet(w.Game.Player.Pet);
        w.World.StepSeconds(0.6f);
        Assert.Equal("level 9", house.petLevelText.Text);
        w.Press(w.Ui.shopButton);

        w.Press(w.Entry("Frog").mButton);

        Assert.Equal(2, Profile.Instance.UserData.CurrentPetIndex);
        Assert.True(w.Entry("Frog").selectedGo.ActiveSelf);
        Assert.False(w.Entry("Bunny").selectedGo.ActiveSelf);
        Assert.Equal("Frog", w.Shop.nameText.Text);
        // The player's model changes while the shop is still open; Frog, at level 15, has a model
        // whose name starts with Frog_3.
        Assert.StartsWith("Frog_3", w.Game.Player.Pet.PetModel!.SceneObject.Name);
        w.Press(w.Shop.backButton);
        Assert.False(w.Shop.SceneObject.ActiveSelf);
        // Unlike the first seating, no 0.6 s wait is given here, so the new level has to show as
        // soon as the shop closes.
        Assert.Equal("level 15", house.petLevelText.Text);
        Assert.Same(house.petHolder, w.Game.Player.Pet.Transform.Parent);

        // The save text is read after a restart, so the choice has to have reached the save and
        // come through the reload.
        w.Restart();
        Assert.Contains("\"CurrentPetIndex\":2", w.SavedText());
    }

    [Fact]
    public void Touching_the_active_pet_or_a_locked_one_changes_nothing()
    {
        using var w = new ShopWorld();
        w.Press(w.Ui.shopButton);
        // Keeping the reference shows whether the model was rebuilt, which an equal name would
        // not.
        var model = w.Game.Player.Pet.PetModel;

        w.Press(w.Entry("Bunny").mButton);
        w.Press(w.Entry("Dragon").mButton);

        Assert.Equal(0, Profile.Instance.UserData.CurrentPetIndex);
        Assert.Same(model, w.Game.Player.Pet.PetModel);
        Assert.True(w.Entry("Bunny").selectedGo.ActiveSelf);
    }

    [Fact]
    public void During_the_change_pet_lesson_only_the_first_choice_counts_and_closing_the_shop_ends_the_lesson()
    {
        using var w = new ShopWorld(changePetLessonDone: false);
        w.Press(w.Ui.shopButton);
        Assert.False(w.Shop.backButton.SceneObject.ActiveSelf);
        Assert.True(w.Shop.handSelectOtherPet.ActiveInHierarchy);
        // The hand waits on the last owned pet (catalogue order) that is not the active one.
        var lastOther = Array.FindLast(PetDataManager.Instance.Pets, p => p.Name != "Bunny" && Array.IndexOf(ShopWorld.Owned, p.Name) >= 0)!;
        Assert.Same(w.Entry(lastOther.Name).Transform, w.Shop.handSelectOtherPet.Transform.Parent);

        // The first choice, Worm, sets index 1, removes the selecting hand and brings the back
        // button; the hand for that button is held back and appears within 0.6 s.
        w.Press(w.Entry("Worm").mButton);
        Assert.Equal(1, Profile.Instance.UserData.CurrentPetIndex);
        Assert.False(w.Shop.handSelectOtherPet.ActiveSelf);
        Assert.True(w.Shop.backButton.SceneObject.ActiveSelf);
        Assert.False(w.Shop.handBack.ActiveSelf);
        w.World.StepSeconds(0.6f);
        Assert.True(w.Shop.handBack.ActiveInHierarchy);

        // A second choice in the lesson is ignored, so the index stays at Worm's 1 and does not go
        // to Frog's 2.
        w.Press(w.Entry("Frog").mButton);
        Assert.Equal(1, Profile.Instance.UserData.CurrentPetIndex);

        // Choosing a pet does not finish the lesson; the flag is set by the close below.
        Assert.False(TutorialFlags.Get(TutorialType.ChangePet));
        w.Press(w.Shop.backButton);
        Assert.True(TutorialFlags.Get(TutorialType.ChangePet));
        w.World.StepFrames(2);
        // Opening the shop again with the flag set shows the ordinary shop: the back button at
        // once and no hand.
        w.Press(w.Ui.shopButton);
        Assert.True(w.Shop.backButton.SceneObject.ActiveSelf);
        Assert.False(w.Shop.handSelectOtherPet.ActiveSelf);
    }

    [Fact]
    public void A_pet_caught_while_the_shop_was_closed_shows_as_owned_the_next_time_it_opens()
    {
        using var w = new ShopWorld();
        w.Press(w.Ui.shopButton);
        Assert.False(w.Entry("Dragon").IsUnlocked);
        w.Press(w.Shop.backButton);

        Profile.Instance.UnlockPet("Dragon");
        w.Press(w.Ui.shopButton);

        var dragon = w.Entry("Dragon");
        Assert.True(dragon.IsUnlocked);
        Assert.Equal("lv.1", dragon.levelText.Text);
        // The count of pets owned before is also the index just behind them, so Dragon now stands
        // ahead of the locked entries.
        Assert.Same(dragon.Transform, w.Shop.holder.Transform.GetChild(ShopWorld.Owned.Length));
    }
}
