namespace PetDash.Game.Tests.Playthrough;

using PetDash.Game.Data;
using PetDash.Game.Flow;

public class ShopAutoplayTests
{
    [Fact]
    public void Autoplay_makes_a_freshly_caught_pet_active_in_the_shop_and_puts_on_a_won_skin_in_the_picker()
    {
        // The lessons are behind this player, so the errands alone decide what happens on the start screen.
        using var play = new PlaythroughWorld(savedProfile: "{\"Level\":2,\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1}],\"collectedSkins\":[0],\"currentSkin\":0" +
            PetDash.Game.Tests.Tutorial.TutorialWorld.Done(Enum.GetValues<PetDash.Game.Tutorial.TutorialType>()) + "}");
        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Runing, 30));

        // Caught and won while away from the start screen.
        Profile.Instance.UnlockPet("Frog");
        Profile.Instance.UnlockSkin(PlayerSkin.pirate);
        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Menu, 240));
        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Runing, 60));

        Assert.Equal("Frog", Profile.Instance.CurrentPetStoreData.Name);
        Assert.Equal(PlayerSkin.pirate, Profile.Instance.CurrentSkin);
        Assert.False(PetDash.Game.UI.GameplayUI.Instance.UIPetShop.SceneObject.ActiveSelf);
        Assert.False(PetDash.Game.UI.GameplayUI.Instance.UISkinSelect.SceneObject.ActiveSelf);
    }
}
