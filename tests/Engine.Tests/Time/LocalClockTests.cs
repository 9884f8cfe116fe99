/*
 * Checks World.LocalClock by stepping a world and comparing Now with the start time it was given.
 * A stepped clock counts unscaled frame time from a whole second, while UseWallClock makes it
 * follow the machine's clock instead.
 */
namespace PetDash.Engine.Tests.Time;

using PetDash.Engine.Scene;

public class LocalClockTests
{
    private static readonly DateTimeOffset start = new(2030, 6, 1, 8, 0, 0, TimeSpan.FromHours(2));

    [Theory]
    [InlineData(1f)]
    [InlineData(0.45f)]
    [InlineData(0f)]
    public void A_stepped_world_counts_its_clock_seconds_from_its_start_whatever_the_time_scale(float timeScale)
    {
        using var world = new World(new WorldOptions { StartTime = start, RethrowErrors = true });
        Assert.Equal(start, world.LocalClock.Now);

        // A scale of 0 stops game time, yet the clock still has to move on by 90 seconds.
        world.Time.TimeScale = timeScale;
        world.StepSeconds(90);

        Assert.Equal(90, (world.LocalClock.Now - start).TotalSeconds, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(999)]
    public void A_stepped_world_starts_on_the_whole_second_so_its_seconds_turn_on_the_same_frames(int milliseconds)
    {
        // If the 999 ms were kept, the second would turn on the first frame; with the fraction
        // dropped, all three cases turn on frame 60.
        using var world = new World(new WorldOptions { StartTime = start.AddMilliseconds(milliseconds), RethrowErrors = true });
        long Second() => world.LocalClock.Now.Ticks / TimeSpan.TicksPerSecond;
        var first = Second();

        world.StepFrames(59);
        Assert.Equal(first, Second());
        world.StepFrames(1);
        Assert.Equal(first + 1, Second());
    }

    [Fact]
    public void The_wall_clock_option_reads_the_machine_clock_and_ignores_the_start_time()
    {
        using var world = new World(new WorldOptions { UseWallClock = true, StartTime = start, RethrowErrors = true });
        var before = DateTimeOffset.Now;

        var now = world.LocalClock.Now;

        Assert.InRange(now, before, DateTimeOffset.Now);
    }
}
