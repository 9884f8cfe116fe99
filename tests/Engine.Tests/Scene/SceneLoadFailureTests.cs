/*
 * Checks that an exception thrown by a scene's build callback ends up in LoadFailure and in the
 * error log instead of reaching the caller of Load.
 */
namespace PetDash.Engine.Tests.Scene;

using PetDash.Engine.Diagnostics;
using PetDash.Engine.Scene;

public class SceneLoadFailureTests
{
    [Fact]
    public void A_scene_whose_build_fails_is_reported_with_its_reason_instead_of_escaping_the_frame()
    {
        using var world = new World(new WorldOptions());
        world.Scenes.Register(new SceneDefinition("broken", _ => throw new InvalidDataException("GameSetting.json cannot be read")));
        world.Scenes.Load("broken");
        Assert.Contains("scene 'broken' could not be built: GameSetting.json cannot be read", world.Scenes.LoadFailure);
        Assert.True(world.Log.Contains("GameSetting.json cannot be read", LogLevel.Error));
        // Passes by not throwing: the world can still step after the failed load.
        world.Step(1 / 60f);
    }
}
