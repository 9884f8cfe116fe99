/*
 * Follows the player's pet through its model forms, its trailing behind the player, its walks to
 * the pet house and its return after a level reset. The form test makes a model in a bare world,
 * while the others take the pet of a GameWorld, force a PetState or game state and step frames.
 * Positions are taken before a step and compared after it, with small tolerances for rounding.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Pets;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Tests;
using PetDash.Game.Tests.Flow;
using PetDash.Game.UI;

public class PetTests
{
    /// <summary>
    /// The rows sit on both sides of the borders. The form is (level - 1) / 5 + 1 in whole numbers:
    /// level 5 gives 1, level 6 gives 2 and level 15 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(11, 3)]
    [InlineData(15, 3)]
    public void Every_five_levels_the_pet_takes_its_next_form(int level, int form)
    {
        using var world = new TestWorldBuilder().Build();
        // A bare world is used here, so the catalogue is registered with its resources before a
        // model is asked for.
        ModelCatalog.Register(world.Resources);

        var model = PetManager.Instance.InstancePet("Bunny", level);

        Assert.EndsWith("Bunny_" + form + ".json", model.GetComponent<ModelInfo>()!.Source);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(3f, true)]
    public void A_following_pet_closer_than_its_min_distance_stays_put_but_still_turns(float away, bool moves)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(2);
        var pet = game.Pet;
        pet.ChangeState(PetState.Running);
        // The spot the pet heads for is an offset in the target's own space, so it turns with the
        // target. Measuring away from this spot and not from the player makes 0.3 near and 3 far.
        var follow = pet.FollowerTarget.TransformPoint(PlayerSetting.Instance.PetFollowOffset);
        var start = follow + game.Player.Transform.Right * away;
        pet.Transform.Position = start;
        // Starts a quarter turn off, so there is an angle to close even when the pet has no
        // distance to cover.
        pet.Transform.Rotation = pet.FollowerTarget.Rotation * Rotation.Euler(0, 90, 0);
        var turnBefore = Rotation.Angle(pet.Transform.Rotation, pet.FollowerTarget.Rotation);

        game.World.StepFrames(1);

        Assert.Equal(moves, Vector3.Distance(pet.Transform.Position, start) > 1e-4f);
        Assert.True(Rotation.Angle(pet.Transform.Rotation, pet.FollowerTarget.Rotation) < turnBefore - 1);
    }

    [Fact]
    public void The_walk_to_the_pet_house_starts_where_the_pet_stands()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(2);
        var pet = game.Pet;
        // Placed away from the usual start of the path, so the path's first point matches only if
        // it is moved to the pet.
        var start = game.Gameplay.StartUpgradeLandPoint.Position + new Vector3(3, 0, -2);
        pet.Transform.Position = start;

        pet.ChangeState(PetState.MovingPathToPetHouse);
        Assert.Equal(start, game.Gameplay.PetPath.GetPoint(0), new Vector3Comparer(1e-3f));
        game.World.StepFrames(1);

        var step = Vector3.Distance(pet.Transform.Position, start);
        // The lower bound proves that the pet moved. The upper one is a single 1/60 s frame at
        // path speed plus a little slack, so it must walk and not jump ahead.
        Assert.InRange(step, 1e-4f, PetRunSetting.Instance.MovingPathSpeed / 60 + 0.01f);
    }

    [Fact]
    public void After_the_level_reset_the_pet_stands_idle_beside_the_player_at_its_running_size()
    {
        using var game = new GameWorld(GameWorld.OwnerOf(petLevel: 7));
        game.StartRun();
        game.World.StepSeconds(1);
        game.Player.ChangeState(PlayerState.StartEnterUpgradeLand);
        game.World.StepFrames(1);
        game.Gameplay.ChangeState(GameplayState.Upgrade);
        // Gives up after 1200 frames, 20 seconds at 60 a second; the assertion below then fails
        // instead of the loop hanging.
        for (var i = 0; i < 1200 && game.Pet.CurrentState != PetState.InPlacePetHouse; i++) game.World.StepFrames(1);
        Assert.Equal(PetState.InPlacePetHouse, game.Pet.CurrentState);

        Profile.Instance.Level++;
        GameplayUI.Instance.RestAndLoadLevel(Profile.Instance.Level);
        game.World.StepFrames(1);

        var pet = game.Pet;
        Assert.Equal(GameplayState.Menu, game.Gameplay.CurrentState);
        Assert.Equal(PetState.Idle, pet.CurrentState);
        // In the house the pet is a child of the house's holder, so the reset has to detach it
        // before it can stand by the player.
        Assert.Null(pet.Transform.Parent);
        Assert.Equal(game.Player.PetPosition, pet.Transform.Position, new Vector3Comparer(1e-3f));
        // The expected size is the stored scale for this species and level times the running
        // factor, so a size left over from the house would show.
        var stored = PetDash.Game.Buildings.PetupgradeHouse.GetPetTransformStore("Bunny", 7).Scale;
        Assert.Equal(stored * Pet.MODEL_RUN_SCALER, pet.PetModel!.Transform.LocalScale, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_pet_sent_to_a_newly_built_house_walks_there_and_settles_in()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(2);
        game.Gameplay.ChangeState(GameplayState.Upgrade);
        game.World.StepFrames(2);

        game.Pet.ChangeState(PetState.MovingToPetHouse);
        // The loop ends on any change of state or after 20 seconds, so the next assertion tells
        // settling in from giving up or going elsewhere.
        for (var i = 0; i < 60 * 20 && game.Pet.CurrentState == PetState.MovingToPetHouse; i++) game.World.StepFrames(1);

        Assert.Equal(PetState.InPlacePetHouse, game.Pet.CurrentState);
        Assert.Same(game.Gameplay.PetupgradeHouse.petHolder, game.Pet.Transform.Parent);
    }
}
