namespace PetDash.Game.Tests.Tutorial;

using PetDash.Game.Data;
using PetDash.Game.Pets;
using PetDash.Game.Tutorial;
using static PetDash.Game.Tests.Tutorial.TutorialWorld;

public class TutorialIslandAndShopTests
{
    private static readonly string islandBuilt = Built("ReceiveCoinUnlockCatchPetLand");

    /// <summary>Island pets of the given levels, active on the island.</summary>
    private static List<IsLandPet> Wild(params int[] levels)
    {
        var island = Game.CatchPetLandManager;
        foreach (var level in levels)
            island.activePets.Add(island.SceneObject.CreateChild("Wild " + level).AddComponent(new IsLandPet { PetName = "Foxy", Level = level }));
        return island.activePets;
    }

    [Fact]
    public void The_catch_lesson_holds_the_weakest_island_pet_and_only_its_catch_completes_it()
    {
        using var w = new TutorialWorld(islandBuilt, level: 2);
        var pets = Wild(3, 2, 2, 4);

        Assert.True(Manager.CheckTutorials(TutorialType.CatchAPet));

        Assert.Same(pets[1], Manager.TutorialPet);
        Assert.False(pets[0].SceneObject.ActiveSelf);
        Assert.False(pets[2].SceneObject.ActiveSelf);
        Assert.True(pets[1].SceneObject.ActiveSelf);
        w.World.StepFrames(1);
        Assert.False(Hud.nextLevelButton.SceneObject.ActiveSelf);
        pets[3].OnFillDone();
        Assert.True(Manager.IsRunning);
        pets[1].OnFillDone();
        Assert.True(Profile.Instance.UserData.IsTutorialPlayerCathAPetComplete);
        Assert.Null(Manager.TutorialPet);
        Assert.False(ArrowShown);
    }

    [Fact]
    public void An_island_with_no_wild_pet_left_completes_the_catch_lesson_at_once()
    {
        using var w = new TutorialWorld(islandBuilt, level: 2);

        Assert.True(Manager.CheckTutorials(TutorialType.CatchAPet));
        w.World.StepFrames(1);

        Assert.Equal(new[] { "tut7_CatchAPet_start", "tut7_CatchAPet_complete" }, w.Lessons());
        Assert.False(ArrowShown);
    }

    [Fact]
    public void The_pet_shop_lesson_points_at_the_shop_over_a_shield_until_the_shop_finishes_it()
    {
        using var w = new TutorialWorld(",\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":1},{\"Name\":\"Foxy\",\"Level\":1}]");
        var step = (TutorialShopChoicePet)Manager.GetTutorial(TutorialType.ChangePet);
        w.World.StepFrames(2);

        Assert.True(step.IsEnter);
        Assert.True(step.handClickOpenShopButton.ActiveSelf);
        Assert.True(step.shieldImage.ActiveSelf);
        // The shield sits just under the shop button.
        Assert.Equal(Hud.shopButton.Transform.GetSiblingIndex() - 1, step.shieldImage.Transform.GetSiblingIndex());

        Manager.Finish(TutorialType.ChangePet);
        Manager.Finish(TutorialType.ChangePet);

        Assert.True(Profile.Instance.UserData.IsTutorialChangePet);
        Assert.False(step.handClickOpenShopButton.ActiveSelf);
        Assert.False(step.shieldImage.ActiveSelf);
        Assert.Equal(new[] { "tut8_ChangePet_start", "tut8_ChangePet_complete" }, w.Lessons());
    }
}
