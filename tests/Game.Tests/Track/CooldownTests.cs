/*
 * Checks that the battle and catch-pet cooldowns follow the world's stepped clock and not real
 * time. ProfileWorld comes first in each test, because the stamps are kept in the user data of the
 * Profile it builds.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class CooldownTests
{
    private static World ProfileWorld()
    {
        var world = new TestWorldBuilder().Build();
        world.Build(() => world.CreateObject("Profile").AddComponent<Profile>());
        return world;
    }

    [Fact]
    public void The_battle_cooldown_runs_out_on_the_world_clock()
    {
        using var world = ProfileWorld();
        var block = GameSetting.Instance.BlockBattleTime;
        // Time played before the reset shows that the cooldown counts from the reset, not from the
        // start of the world.
        world.StepSeconds(5);

        DuelGate.ResetBlockTime();
        Assert.Equal(TimeSpan.FromSeconds(block), DuelGate.GetCatchTimeOut());

        world.StepSeconds(block - 20);
        Assert.Equal(TimeSpan.FromSeconds(20), DuelGate.GetCatchTimeOut());

        world.StepSeconds(20);
        Assert.Equal(TimeSpan.Zero, DuelGate.GetCatchTimeOut());
    }

    /// <summary>
    /// Pairs each reset with the user data field it must stamp.
    /// </summary>
    public static TheoryData<Action, Func<UserData, long>> Stamps => new()
    {
        { DuelGate.ResetBlockTime, u => u.LastTimeBattle },
        { UILoadingCatchPet.ResetBlockTime, u => u.LastTimeCatchPet },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_cooldown_starts_at_the_start_time_plus_the_seconds_played(Action reset, Func<UserData, long> stamp)
    {
        using var world = ProfileWorld();
        world.StepSeconds(90);

        reset();

        // Stamps are whole seconds: ticks divided by ticks per second, with any fraction dropped.
        var expected = WorldOptions.DefaultStartTime.AddSeconds(90).Ticks / TimeSpan.TicksPerSecond;
        Assert.Equal(expected, stamp(Profile.Instance.UserData));
    }
}
