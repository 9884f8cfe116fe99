/*
 * Covers three places that show a live pet picture: the collect card, the tutorial hint and the
 * loading overlay. They share slot 0 of the preview manager, so each test looks there for a model
 * named by pet and level.
 */
using System.Globalization;

namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.Pets;
using PetDash.Game.UI;

public class HintAndCardTests
{
    [Fact]
    public void The_collect_card_shows_the_pet_at_its_first_level_numbers_and_renders_it_in_the_first_slot()
    {
        using var hud = new HudWorld();
        hud.Ui.UICollectPet.Init(new PetStoreData { Name = "Foxy", Level = 4 });
        var foxy = PetDataManager.GetPetData("Foxy");
        // The stored level is 4 but the card quotes level 1 figures, while the model is still the
        // level 4 one. The invariant culture keeps the expected text the same whatever the
        // machine's locale.
        Assert.Equal(foxy.GetDamage(1).ToString(CultureInfo.InvariantCulture), hud.Ui.UICollectPet.damageText.Text);
        Assert.Equal(foxy.GetHealth(1).ToString(CultureInfo.InvariantCulture), hud.Ui.UICollectPet.healthText.Text);
        var shown = PetRenderTextureManager.Instance!.showPets[0]!;
        Assert.Equal("Foxy4", shown.SceneObject.Name);
        Assert.True(shown.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_hint_shows_a_step_with_its_icon_or_a_live_pet()
    {
        using var hud = new HudWorld();
        var info = hud.Ui.UITutorialInfo;
        info.SceneObject.SetActive(true);
        info.ActiveCatchPet("Frog", 2);
        Assert.True(info.petgroup.ActiveSelf);
        Assert.Equal("Frog2", PetRenderTextureManager.Instance!.showPets[0]!.SceneObject.Name);
        // An icon step takes over from the pet shown before it, so the pet group has to be hidden
        // again.
        info.LoadTutorial("Build the pet house!", "coin");
        Assert.Equal("Build the pet house!", info.descriptionText.Text);
        Assert.Equal("coin", info.iconImage.Sprite);
        Assert.True(info.iconImage.SceneObject.ActiveSelf);
        Assert.False(info.petgroup.ActiveSelf);
    }

    [Fact]
    public void The_loading_overlay_brings_the_worm_and_clears_the_pictures_when_it_goes()
    {
        using var hud = new HudWorld();
        var overlay = hud.Ui.nextLevelLoadingImage.SceneObject;
        overlay.SetActive(true);
        var worm = PetRenderTextureManager.Instance!.showPets[0]!;
        Assert.Equal(UILevelLoading.PetName + UILevelLoading.PetLevel, worm.SceneObject.Name);
        overlay.SetActive(false);
        Assert.False(worm.SceneObject.ActiveSelf);
    }
}
