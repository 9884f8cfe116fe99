namespace PetDash.Engine.Tests.Time;

using PetDash.Engine.Scene;

/// <summary>
/// A window passes each frame the real time since the one before; time spent loading must not come through as a
/// leap of the game. Frames are stepped here with the times a window would measure.
/// </summary>
public class ClockStepTests
{
    private const float Stall = 0.3f;

    public static TheoryData<float, float> FirstFrames => new()
    {
        // A window's first frame has no frame before it: the second takes one frame at the target rate.
        { 0f, 1f / 60f },
        { 0.02f, 0.02f },
        { 0.01f, 0.01f },
    };

    [Theory]
    [MemberData(nameof(FirstFrames))]
    public void The_frame_after_the_first_steps_no_longer_than_the_first_frame_whatever_the_first_frame_cost(float first, float second)
    {
        using var world = TestWorld.Create();

        world.Step(first);
        world.Step(Stall);

        Assert.Equal(second, world.Time.DeltaTime, 5);
        Assert.Equal(first + second, world.Time.Time, 5);
    }

    [Fact]
    public void A_slow_frame_without_a_load_still_counts_up_to_the_cap()
    {
        using var world = TestWorld.Create();
        world.StepFrames(3);

        world.Step(Stall);
        Assert.Equal(Stall, world.Time.DeltaTime, 5);
        world.Step(2f);
        Assert.Equal(world.Time.MaxFrameTime, world.Time.DeltaTime, 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.45f)]
    public void A_scene_loaded_in_a_frame_is_not_played_the_next_frame_keeps_the_step_before_it(float timeScale)
    {
        using var world = TestWorld.Create();
        world.Scenes.Register(new SceneDefinition("one", w => w.CreateObject("loader").AddComponent<LoadOnFrame>()));
        world.Scenes.Register(new SceneDefinition("two", w => w.CreateObject("scene-two")));
        world.Scenes.Load("one");
        world.Time.TimeScale = timeScale;
        world.StepFrames(5);
        LoadOnFrame.Armed = true;
        world.Step(1f / 60f);
        Assert.NotNull(world.FindObject("scene-two"));
        var before = world.Time.Time;
        var realBefore = world.Time.RealTime;

        world.Step(Stall);

        Assert.Equal(1f / 60f, world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(timeScale / 60f, world.Time.Time - before, 5);
        Assert.Equal(1f / 60f, world.Time.RealTime - realBefore, 5);
        world.Step(Stall);
        Assert.Equal(Stall, world.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void A_restart_asked_between_frames_holds_the_next_frame_to_the_step_before()
    {
        using var world = TestWorld.Create();
        world.StepFrames(4, 1f / 30f);

        world.Time.RestartStep();
        world.Step(Stall);

        Assert.Equal(1f / 30f, world.Time.DeltaTime, 5);
    }

    private sealed class LoadOnFrame : Component
    {
        public static bool Armed;

        protected override void OnFrame()
        {
            if (!Armed) return;
            Armed = false;
            World.Scenes.Load("two");
        }
    }
}
