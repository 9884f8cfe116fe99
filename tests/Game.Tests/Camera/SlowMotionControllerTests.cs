/*
 * Checks slow motion, which scales game time and the physics step together, in a timed form that
 * ends by itself and a form that lasts until stopped.
 */
namespace PetDash.Game.Tests.Camera;

using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Tests;

public sealed class SlowMotionControllerTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().Build();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Slow_motion_is_restored_after_one_and_a_half_seconds_of_real_time()
    {
        SlowMotionController.Instance.MakeSlowmotion();

        Assert.Equal(0.45f, world.Time.TimeScale);
        // The physics step shrinks with the time scale: 0.02 * 0.45 = 0.009.
        Assert.Equal(0.009f, world.Time.FixedDeltaTime, 5);
        world.StepSeconds(1.45f);
        Assert.Equal(0.45f, world.Time.TimeScale);

        // 1.45 seconds is still slow and 1.55 is not, which places the restore at 1.5 real
        // seconds, not stretched by the slowdown.
        world.StepSeconds(0.1f);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal(0.02f, world.Time.FixedDeltaTime);
    }

    [Fact]
    public void The_first_restore_ends_slow_motion_for_a_second_call_too()
    {
        SlowMotionController.Instance.MakeSlowmotion();
        world.StepSeconds(1f);
        SlowMotionController.Instance.MakeSlowmotion();

        // 1.55 seconds after the first call but only 0.55 after the second: the later call does
        // not extend the slowdown.
        world.StepSeconds(0.55f);

        Assert.Equal(1f, world.Time.TimeScale);
    }

    [Fact]
    public void Started_slow_motion_lasts_until_stopped()
    {
        SlowMotionController.Instance.StartSlowMotion();
        // Well beyond the 1.5 seconds after which the timed form would have ended.
        world.StepSeconds(5f);
        Assert.Equal(0.45f, world.Time.TimeScale);

        SlowMotionController.Instance.StopSlowMotion();
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal(0.02f, world.Time.FixedDeltaTime);
    }
}
