/*
 * Plays two tutorial lessons through the real home scene: catching a pet on the island and
 * changing pets in the shop. Each test builds a TutorialWorld from a fragment of profile JSON,
 * which has to come first because Game, Manager and Hud reach into the running game. It then acts
 * as a player would, by standing somewhere or tapping buttons, and checks the arrow target, the
 * hands and shields, the saved flags and the start and complete entries in Lessons.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Tutorial;

using PetDash.Engine.UI;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;
using static PetDash.Game.Tests.Tutorial.TutorialWorld;

public class TutorialIslandAndShopTests
{
    private static readonly string islandBuilt = Built("ReceiveCoinUnlockCatchPetLand");

    /// <summary>
    /// Looked up on each use, because every test builds its own world and a kept reference would
    /// point into an earlier one.
    /// </summary>
    private static CatchPetLandManager Island => Game.CatchPetLandManager;

    /// <summary>The island filled as a home visit fills it, its first pets set to the given levels and the rest higher.</summary>
    private static List<IsLandPet> Wild(params int[] levels)
    {
        // The island is filled first, because the levels are then set by loading each pet's model
        // again under its own name. Pets beyond the given levels get 9, so the given ones decide
        // which is weakest.
        Island.LoadPetsLand();
        var pets = Island.activePets;
        for (var i = 0; i < pets.Count; i++) pets[i].LoadModel(pets[i].PetName, i < levels.Length ? levels[i] : 9);
        return pets;
    }

    private static void SailOver(TutorialWorld w)
    {
        TeleportManager.Instance.GoInPetIsLand();
        // Waits for both the catching state and the end of the fade, so the caller's checks start
        // with the island in view.
        Assert.True(w.StepUntil(() => Game.CurrentState == GameplayState.CatchPet && !Hud.fadeImage.SceneObject.ActiveSelf, 5));
    }

    [Fact]
    public void The_catch_lesson_holds_the_weakest_island_pet_leads_to_it_and_its_catch_offer_completes_it()
    {
        using var w = new TutorialWorld(islandBuilt, level: 2);
        var pets = Wild(3, 2, 2, 4);
        // With levels 3, 2, 2 and 4 two pets tie for weakest, and the first of them is expected to
        // be chosen.
        var chosen = pets[1];

        Assert.True(Manager.CheckTutorials(TutorialType.CatchAPet));

        Assert.Same(chosen, Manager.TutorialPet);
        Assert.All(pets, p => Assert.Equal(p == chosen, p.SceneObject.ActiveSelf));
        // A refill of the island (the next home visit) keeps the lesson's pet as it was and alone.
        Island.LoadPetsLand();
        Assert.Equal(2, chosen.Level);
        Assert.All(pets, p => Assert.Equal(p == chosen, p.SceneObject.ActiveSelf));
        // In the home area the arrow leads into the dock's portal.
        var step = Manager.GetTutorial(TutorialType.CatchAPet);
        var gate = Site(BuildingType.CatchPet).SceneObject.GetComponentInChildren<PetIsLandGate>()!;
        Assert.True(Vector3.Distance(gate.Transform.Position, step.Target!.Value) < 0.01f);

        SailOver(w);
        // Once on the island, the same step aims at the pet instead of the portal.
        Assert.Equal(chosen.Transform.Position, step.Target);
        Assert.False(PanelShown);
        Assert.False(Hud.nextLevelButton.SceneObject.ActiveSelf);
        // Another pet's full ring does nothing while the lesson holds its pet.
        pets[3].OnFillDone();
        Assert.False(Hud.UILoadingCatchPet.IsShowing);
        Assert.True(Manager.IsRunning);

        // Standing by the pet for 3 seconds fills its ring and opens the catch offer. The lesson
        // completes with the offer itself: the test never accepts it, yet the flag is already set
        // below.
        w.StandAt(chosen.Transform.Position, 3);

        Assert.True(Hud.UILoadingCatchPet.IsShowing);
        Assert.Equal(chosen.PetName, Game.CatchPetData.Name);
        Assert.True(Profile.Instance.UserData.IsTutorialPlayerCathAPetComplete);
        Assert.Null(Manager.TutorialPet);
        Assert.False(ArrowShown);
        Assert.Equal(new[] { "tut7_CatchAPet_start", "tut7_CatchAPet_complete" }, w.Lessons());
    }

    [Fact]
    public void An_island_with_no_wild_pet_left_completes_the_catch_lesson_at_once()
    {
        using var w = new TutorialWorld(islandBuilt, level: 2);
        // With every pet owned there is none left for the island to show, so the lesson has no pet
        // to hold.
        foreach (var data in PetDataManager.Instance.Pets) Profile.Instance.UnlockPet(data.Name);
        Island.LoadPetsLand();

        // The lesson still starts, so the call returns true; it completes on the frame stepped
        // next.
        Assert.True(Manager.CheckTutorials(TutorialType.CatchAPet));
        w.World.StepFrames(1);

        Assert.Equal(new[] { "tut7_CatchAPet_start", "tut7_CatchAPet_complete" }, w.Lessons());
        Assert.False(ArrowShown);
    }

    private static void Press(TutorialWorld w, UiButton button)
    {
        var at = TestWorld.ScreenCentre(button.SceneObject);
        // Proves that nothing covers the button before tapping: a shield on top would be hit
        // instead. The hit may be a child of the button, hence the search through its parents.
        Assert.Same(button, w.World.Ui.Raycast(at)?.GetComponentInParent<UiButton>());
        w.Tap(at);
        w.World.StepFrames(3);
    }

    [Fact]
    public void The_pet_shop_lesson_leads_from_the_shop_button_to_another_pet_and_out_and_closing_the_shop_completes_it()
    {
        // Two owned pets are needed, since the lesson asks for another pet than the current one.
        using var w = new TutorialWorld(",\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1},{\"Name\":\"Foxy\",\"Level\":1}]");
        var step = (TutorialShopChoicePet)Manager.GetTutorial(TutorialType.ChangePet);
        var shop = Hud.UIPetShop;
        w.World.StepSeconds(1.5f);

        Assert.True(step.IsEnter);
        Assert.True(step.handClickOpenShopButton.ActiveSelf);
        Assert.True(step.shieldImage.ActiveSelf);
        // The shield sits just under the shop button, so the shop button alone takes a touch.
        Assert.Equal(Hud.shopButton.Transform.GetSiblingIndex() - 1, step.shieldImage.Transform.GetSiblingIndex());
        Assert.Same(Hud.shopButton, step.Button);

        Press(w, Hud.shopButton);
        var foxy = shop.items.Find(i => i.PetName == "Foxy")!;
        Assert.False(step.shieldImage.ActiveSelf);
        // The way out stays hidden until another pet is picked, so the player can't leave the shop
        // with the lesson half done.
        Assert.False(shop.backButton.SceneObject.ActiveSelf);
        Assert.True(shop.handSelectOtherPet.ActiveInHierarchy);
        Assert.Same(foxy.Transform, shop.handSelectOtherPet.Transform.Parent);
        Assert.Same(foxy.mButton, step.Button);

        Press(w, foxy.mButton);
        Assert.Equal("Foxy", Profile.Instance.CurrentPetStoreData.Name);
        Assert.False(shop.handSelectOtherPet.ActiveSelf);
        Assert.False(shop.handBack.ActiveSelf);
        // The hand at the back button appears only after BackHandDelay; the extra 0.1 s steps
        // safely past that moment.
        w.World.StepSeconds(TutorialShopChoicePet.BackHandDelay + 0.1f);
        Assert.True(shop.handBack.ActiveInHierarchy);
        Assert.Same(shop.backButton, step.Button);
        // Picking the pet is not enough: the flag is set only when the shop is closed.
        Assert.False(Profile.Instance.UserData.IsTutorialChangePet);

        Press(w, shop.backButton);

        Assert.True(Profile.Instance.UserData.IsTutorialChangePet);
        Assert.False(step.handClickOpenShopButton.ActiveSelf);
        Assert.False(step.shieldImage.ActiveSelf);
        Assert.Null(step.Button);
        // The lesson is already complete here, so a second Finish must add no further entry to
        // Lessons.
        Manager.Finish(TutorialType.ChangePet);
        Assert.Equal(new[] { "tut8_ChangePet_start", "tut8_ChangePet_complete" }, w.Lessons());
    }
}
