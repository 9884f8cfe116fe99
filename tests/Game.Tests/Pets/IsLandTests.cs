/*
 * Plays the pet island in a simulated game: which wild pets it offers, the wait between catches,
 * the catch offer and what a finished battle leaves behind. A test writes a save profile with
 * Owning, builds a GameWorld from it, directly or through OnIsland, then steps time and reads the
 * outcome from singletons such as Gameplay.Instance, Profile.Instance and
 * TeleportManager.Instance. Those singletons are read only once the GameWorld exists, so it has to
 * be built first. Tests about the offer and the battle often set CatchPetData by hand instead of
 * walking up to a pet.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Pets;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Tests.Flow;
using PetDash.Game.UI;

public class IsLandTests
{
    /// <summary>
    /// Builds the JSON by joining strings, so names go in unescaped and must hold no quotes or
    /// backslashes. Owning(("Worm", 1)) ends in "collectedPets":[{"Name":"Worm","Level":1}]}.
    /// </summary>
    private static string Owning(params (string Name, int Level)[] pets) =>
        "{\"Level\":3,\"ReceiveCoinUnlockCatchPetLand\":100000,\"collectedPets\":[" +
        string.Join(",", pets.Select(p => "{\"Name\":\"" + p.Name + "\",\"Level\":" + p.Level + "}")) + "]}";

    /// <summary>
    /// Looked up again on each use, so it follows the Gameplay of the test that is running instead
    /// of holding on to an earlier one.
    /// </summary>
    private static CatchPetLandManager Land => Gameplay.Instance.CatchPetLandManager;

    /// <summary>The game with the player standing on the island.</summary>
    private static GameWorld OnIsland(string profile)
    {
        // The world is handed to the caller, who must dispose it; the tests do so with a using
        // declaration.
        var game = new GameWorld(profile);
        TeleportManager.Instance.GoInPetIsLand();
        Assert.True(game.StepUntil(() => game.Gameplay.CurrentState == GameplayState.CatchPet, 5));
        // The state can change while the fade image still covers the screen, so time runs on until
        // the image is hidden.
        game.StepUntil(() => !GameplayUI.Instance.fadeImage.SceneObject.ActiveSelf, 5);
        return game;
    }

    /// <summary>
    /// Each profile is paired with the levels the island may offer, in ascending order because the
    /// test compares them with a sorted set. The highest owned level counts: 3 and 7 give 7 or 8.
    /// At 15 there is no step up, so only 15 is left.
    /// </summary>
    public static TheoryData<string, int[]> Owners => new()
    {
        { Owning(("Bunny", 3), ("Dragon", 7)), [7, 8] },
        { Owning(("Chick", 15)), [15] },
        { Owning(("Worm", 1)), [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void The_island_offers_every_missing_species_once_at_about_the_best_owned_level(string profile, int[] levels)
    {
        using var game = new GameWorld(profile);
        var owned = Profile.Instance.UserData.collectedPets!.Select(p => p.Name).ToHashSet();
        // Keeps the order of the pet data, which matters because the slots are later compared with
        // this list as a sequence.
        var missing = PetDataManager.Instance.Pets.Select(p => p.Name).Where(n => !owned.Contains(n)).ToList();
        var seen = new HashSet<int>();
        // One refill need not show both possible levels. Twelve refills collect them in seen,
        // which must end up holding every expected level and no other.
        for (var refill = 0; refill < 12; refill++)
        {
            Land.LoadPetsLand();
            var shown = Land.cachedPets.Where(p => p.SceneObject.ActiveSelf).ToList();
            // Comparing sequences checks the species, their order and the absence of repeats at
            // once. Take caps the expectation at the number of slots.
            Assert.Equal(missing.Take(Land.cachedPets.Length), shown.Select(p => p.PetName));
            foreach (var pet in shown)
            {
                Assert.Contains(pet.Level, levels);
                Assert.Equal("lv." + pet.Level, pet.levelText.Text);
                Assert.NotNull(pet.PetModel);
                seen.Add(pet.Level);
            }
        }
        Assert.Equal(levels, seen.Order());
    }

    [Fact]
    public void More_missing_species_than_slots_leaves_the_last_out_and_an_owner_of_all_sees_an_empty_island()
    {
        using var game = new GameWorld(Owning(("Bunny", 2)));
        // Owning only Bunny leaves all species but one missing. Both equalities hold only while
        // the slot count is one less than the number of species, so adding a species without a
        // slot fails here.
        Assert.Equal(PetDataManager.Instance.Pets.Length - 1, Land.activePets.Count);
        Assert.Equal(IsLandPetBuilder.SlotCount, Land.activePets.Count);

        // Bunny is already in the profile, so the ownership check leaves it out and unlocks just
        // the rest.
        foreach (var data in PetDataManager.Instance.Pets)
            if (!Profile.Instance.IsOwnerPet(data.Name)) Profile.Instance.UnlockPet(data.Name);
        Land.LoadPetsLand();
        // The slots outlive the refill: activePets empties, while the objects in cachedPets stay
        // and are switched off.
        Assert.Empty(Land.activePets);
        Assert.All(Land.cachedPets, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void After_a_catch_every_island_pet_counts_down_from_a_minute_and_the_timers_go_at_zero()
    {
        using var game = OnIsland(Owning(("Bunny", 4)));
        UILoadingCatchPet.ResetBlockTime();
        // One frame lets the labels pick up the new wait. The time left is shown rounded up, so
        // with a frame already gone it still reads 01:00.
        game.World.StepFrames(1);
        foreach (var pet in Land.activePets)
        {
            Assert.True(pet.timeGroup.ActiveSelf);
            Assert.Equal("01:00", pet.timeText.Text);
        }

        game.World.StepSeconds(1);
        Assert.All(Land.activePets, p => Assert.Equal("00:59", p.timeText.Text));
        game.World.StepSeconds(45);
        Assert.All(Land.activePets, p => Assert.Equal("00:14", p.timeText.Text));
        // With the first frame, 1 + 45 + 14.1 seconds come to just over 60, which takes the wait
        // past zero.
        game.World.StepSeconds(14.1f);
        Assert.All(Land.activePets, p => Assert.False(p.timeGroup.ActiveSelf));
    }

    [Fact]
    public void Standing_by_a_wild_pet_stops_it_and_a_full_ring_opens_its_catch_offer()
    {
        using var game = OnIsland(Owning(("Bunny", 4)));
        var pet = Land.activePets[2];
        var caught = 0;
        IsLandPet.OnCatched += () => caught++;
        // The pet must be under way first, otherwise finding it at rest later would prove nothing.
        game.StepUntil(() => pet.Agent.HasPath, 10);
        Assert.True(pet.behaviorTree.Enabled);

        game.Player.Teleport(pet.Transform.Position, true);
        // The pet stops once the ring's fill passes StopFill, well before the full ring that
        // brings up the offer, so the two effects are checked in turn.
        game.StepUntil(() => pet.interactArea.FillRate > IsLandPet.StopFill, 2);
        game.World.StepFrames(2);
        Assert.False(pet.behaviorTree.Enabled);
        var stoppedAt = pet.Transform.Position;
        game.World.StepSeconds(0.5f);
        Assert.Equal(stoppedAt, pet.Transform.Position);

        var offer = GameplayUI.Instance.UILoadingCatchPet;
        Assert.True(game.StepUntil(() => offer.IsShowing, 5));
        // The event must fire once per catch, not on every frame the player stays by the pet.
        Assert.Equal(1, caught);
        Assert.True(Gameplay.IsCatchPet);
        Assert.Equal((pet.PetName, pet.Level), (game.Gameplay.CatchPetData.Name, game.Gameplay.CatchPetData.Level));
        game.World.StepSeconds(3);
        Assert.Equal(pet.PetName, offer.nameText.Text);
        Assert.Equal("level " + pet.Level, offer.levelText.Text);
        // No wait was started in this test, so the plain catch button is shown and the video
        // button is not.
        Assert.True(offer.catchButton.IsActiveAndEnabled);
        Assert.False(offer.adsButton.IsActiveAndEnabled);

        offer.catchButton.Click();
        Assert.False(offer.IsShowing);
        Assert.True(GameplayUI.Instance.UIChoicePetBattle.SceneObject.ActiveSelf);

        // Another pet wandering into the player while the team is chosen offers nothing over it.
        var other = Land.activePets[3];
        // Emptying the ring means that any fill from here on comes from the player now standing by
        // this pet.
        other.interactArea.ResetFill(0);
        game.Player.Teleport(other.Transform.Position, true);
        game.World.StepSeconds(4);
        Assert.False(offer.IsShowing);
        Assert.Equal(1, caught);
    }

    [Fact]
    public void While_the_wait_runs_the_offer_catches_only_through_its_video_and_switches_to_catch_at_zero()
    {
        using var game = OnIsland(Owning(("Bunny", 4)));
        UILoadingCatchPet.ResetBlockTime();
        game.World.StepSeconds(1);
        // Naming the pet directly lets the offer be opened with Show, without filling a ring on
        // the island.
        game.Gameplay.CatchPetData.Name = "Frog";
        game.Gameplay.CatchPetData.Level = 4;
        var offer = GameplayUI.Instance.UILoadingCatchPet;
        offer.Show();
        game.World.StepSeconds(3);
        // One second passed before the offer opened and three since, so 60 - 4 leaves 56.
        Assert.Equal("00:56", offer.timeText.Text);
        Assert.True(offer.adsButton.IsActiveAndEnabled);
        Assert.False(offer.catchButton.IsActiveAndEnabled);

        // Holding the video open exposes the moment between click and close, when the offer must
        // still be up and the team choice must not have opened.
        game.Ads.HoldOpen = true;
        offer.adsButton.Click();
        Assert.Equal(UILoadingCatchPet.CatchNowPlacement, game.Ads.Placements[^1]);
        Assert.True(offer.IsShowing);
        Assert.False(GameplayUI.Instance.UIChoicePetBattle.SceneObject.ActiveSelf);
        game.Ads.CloseAll();
        game.World.StepFrames(1);
        Assert.False(offer.IsShowing);
        Assert.True(GameplayUI.Instance.UIChoicePetBattle.SceneObject.ActiveSelf);

        GameplayUI.Instance.UIChoicePetBattle.Hide();
        offer.Show();
        // The earlier 4 seconds, one frame and these 57 add up to more than the minute. That also
        // shows the catch through the video did not restart the wait, as 57 seconds alone would
        // not reach zero.
        game.World.StepSeconds(57);
        Assert.True(offer.catchButton.IsActiveAndEnabled);
        Assert.False(offer.adsButton.IsActiveAndEnabled);
        Assert.False(offer.timeText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_won_catch_adds_the_pet_once_at_level_1_and_a_lost_one_changes_nothing_both_landing_on_the_island()
    {
        using var game = OnIsland(Owning(("Bunny", 6)));
        var data = Profile.Instance.UserData;
        var ended = new List<bool>();
        CatchPetLandManager.OnCatchEnded += ended.Add;
        // Sets up a fight against a level 6 Frog by hand, so that the level it is later stored
        // with can be told apart from the level fought.
        game.Gameplay.CatchPetData.Name = "Frog";
        game.Gameplay.CatchPetData.Level = 6;
        game.Gameplay.ChangeState(GameplayState.Battle);

        TeleportManager.Instance.CatchPetBattleBackToIsLand(false);
        Assert.True(game.StepUntil(() => ended.Count == 1, 5));
        Assert.Equal(GameplayState.CatchPet, game.Gameplay.CurrentState);
        Assert.Equal(TeleportManager.Instance.petIsLandInPoint.Position, game.Player.Transform.Position, new Vector3Comparer(0.01f));
        Assert.Equal(["Bunny"], data.collectedPets!.Select(p => p.Name));
        Assert.Equal(0, data.CatchedPetCount);
        // Coming back starts the one-minute wait even after a loss. The range leaves up to two
        // seconds for the steps taken until the end event was seen.
        Assert.InRange(IsLandPet.GetCatchTimeOut().TotalSeconds, 58, 60);

        game.Gameplay.ChangeState(GameplayState.Battle);
        // Called twice on purpose: the second call must not add another Frog.
        game.Gameplay.CollectCurrentFightingPet();
        game.Gameplay.CollectCurrentFightingPet();
        TeleportManager.Instance.CatchPetBattleBackToIsLand(true);
        Assert.True(game.StepUntil(() => ended.Count == 2, 5));
        Assert.Equal([false, true], ended);
        Assert.Equal(GameplayState.CatchPet, game.Gameplay.CurrentState);
        Assert.Equal([("Bunny", 6), ("Frog", 1)], data.collectedPets!.Select(p => (p.Name!, p.Level)));
        Assert.Equal(1, data.CatchedPetCount);
        Assert.Contains("Catch_PetSuccess_01", game.Analytics.Sent);
        // The team choice must learn of the new pet too, with its stored level 1 and not the 6 it
        // fought at.
        Assert.Contains(GameplayUI.Instance.UIChoicePetBattle.uIButtonChoices, e => e.PetID == "Frog" && e.PetLevel == 1);

        // The new Frog affects the offered species only through a refill, so the island is loaded
        // again before checking that it is gone.
        Land.LoadPetsLand();
        Assert.DoesNotContain(Land.activePets, p => p.PetName == "Frog");
    }
}
