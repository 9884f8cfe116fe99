/*
 * Checks that the preview manager reuses one model for each pair of species and level, and that
 * loading a slot places that model before the slot's camera.
 */
using Zelk;

namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Rendering;
using PetDash.Game.Pets;

public class PetRenderTextureManagerTests
{
    [Fact]
    public void A_pet_is_made_once_per_species_and_level_seen_only_by_the_picture_cameras_and_posed_in_front_of_its_slot()
    {
        using var hud = new HudWorld();
        var previews = PetRenderTextureManager.Instance!;
        var first = previews.GetPetModel("Worm", 13);
        Assert.Same(first, previews.GetPetModel("Worm", 13));
        Assert.NotSame(first, previews.GetPetModel("Worm", 2));
        Assert.Equal("Worm13", first.SceneObject.Name);
        var parts = new List<MeshRenderer>();
        first.SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        Assert.NotEmpty(parts);
        // Inactive children were gathered too, so a hidden part left on another layer would fail
        // here.
        Assert.All(parts, r => Assert.Equal(Layers.UIRENDER_TEXTURE, r.SceneObject.Layer));
        Assert.All(previews.renderCameras, c => Assert.False(c.Sees(hud.Ui.SceneObject)));

        previews.LoadPet(2, "Worm", 13);
        Assert.Same(first, previews.showPets[2]);
        // Slot 2 takes the cached model and lines it up in X with camera 2, to three decimals.
        Assert.Equal(previews.renderCameras[2].Transform.LocalPosition.X, first.Transform.LocalPosition.X, 3);
        previews.ClearAll();
        Assert.False(first.SceneObject.ActiveSelf);
    }
}
