/*
 * Checks the trainer ladder at the duel gate: how the rungs are filled for a given EnemyIndex, how
 * a win moves the player up, and how the wait before the next duel is shown. ProfileWorld must run
 * first, because the gate and its ladder take the player's progress from the Profile it creates.
 * Gate then builds the site and runs one frame before handing it over. Read turns a rung into a
 * short text, so that whole ladders can be compared as lists.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Battle;

using PetDash.Engine.Scene;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Places;
using PetDash.Game.Tests;
using PetDash.Game.Track;

public class ArenaLadderTests
{
    private static World ProfileWorld(int enemyIndex)
    {
        var world = new TestWorldBuilder().Build();
        ModelCatalog.Register(world.Resources);
        world.Build(() => world.CreateObject("Profile").AddComponent<Profile>());
        Profile.Instance.UserData.EnemyIndex = enemyIndex;
        return world;
    }

    private static DuelGate Gate(World world)
    {
        DuelGate? gate = null;
        world.Build(() =>
        {
            var site = world.CreateObject("Site Battle");
            site.Transform.Position = new Vector3(0, 0, 42);
            site.CreateChild("Building");
            gate = DuelGateLayout.Build(site);
        });
        world.StepFrames(1);
        return gate!;
    }

    /// <summary>
    /// The marks are appended in a fixed order, so a beaten trainer reads "trainer_1 crossed" and a
    /// rung without marks is just its avatar.
    /// </summary>
    private static string Read(RankColumn c) =>
        (c.Avatar ?? "") + (c.deleteIcon.ActiveSelf ? " crossed" : "") + (c.playerArrow.ActiveSelf ? " player" : "") + (c.duelArrow.ActiveSelf ? " duel" : "");

    /// <summary>
    /// The player takes the rung numbered EnemyIndex. Rungs below it hold the trainer of the same
    /// number, rungs above it the trainer one lower, and the list of three wraps. With index 1,
    /// rung 4 needs trainer 3, which wraps to 0 and reads trainer_1. With index 4 the player is on
    /// the last rung, so no duel rung is left.
    /// </summary>
    public static TheoryData<int, string[]> Ladders => new()
    {
        { 0, ["vs_boy player", "trainer_1 duel", "trainer_2", "trainer_3", "trainer_1"] },
        { 1, ["trainer_1 crossed", "vs_boy player", "trainer_2 duel", "trainer_3", "trainer_1"] },
        { 4, ["trainer_1 crossed", "trainer_2 crossed", "trainer_3 crossed", "trainer_1 crossed", "vs_boy player"] },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void The_ladder_crosses_out_the_beaten_trainers_below_the_player(int enemyIndex, string[] expected)
    {
        using var world = ProfileWorld(enemyIndex);
        var ladder = new RankController();
        world.Build(() =>
        {
            var o = world.CreateObject("Ladder");
            o.AddComponent(ladder);
            for (var i = 0; i < 5; i++) ladder.rankColumns.Add(RankColumn.Create(o, i, new Vector3(0, i, 0)));
        });
        // Just three trainers for five rungs, which forces the wrap.
        var enemies = new EnemyData[3];
        for (var i = 0; i < 3; i++) enemies[i] = DataManager.Instance.enemyDataList[i];

        ladder.LoadRanks(enemies, enemyIndex);

        Assert.Equal(expected, ladder.rankColumns.ConvertAll(Read));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_crosses_out_the_trainer_moves_the_player_up_and_counts_once(bool battleCountedTheWin)
    {
        using var world = ProfileWorld(2);
        var gate = Gate(world);
        var ladder = gate.rankController;
        // These rungs are held from before the win because PlayerRankColumn and DuelRankColumn are
        // looked up anew later. The checks need the same two objects, to see that they swapped
        // places both in height and in the list.
        var playerRung = ladder.PlayerRankColumn!;
        var beaten = ladder.DuelRankColumn!;
        var playerHeight = playerRung.Transform.Position.Y;
        var beatenHeight = beaten.Transform.Position.Y;
        // The win may already be counted when the gate plays its sequence. In both cases the index
        // must go from 2 to 3, not to 4.
        if (battleCountedTheWin) DuelGate.AdvanceEnemyIndex();

        gate.StartSequence(gate.IE_Win());
        // Half a second in, the ladder's own camera is on; after the full 4.5 seconds it must be
        // off again.
        world.StepSeconds(0.5f);
        Assert.True(gate.rankCamera.SceneObject.ActiveSelf);
        world.StepSeconds(4);

        Assert.Equal(3, Profile.Instance.UserData.EnemyIndex);
        Assert.False(gate.rankCamera.SceneObject.ActiveSelf);
        Assert.Same(playerRung, ladder.PlayerRankColumn);
        Assert.Same(playerRung, ladder.rankColumns[3]);
        Assert.Equal(beatenHeight, playerRung.Transform.Position.Y, 3);
        Assert.Equal(playerHeight, beaten.Transform.Position.Y, 3);
        Assert.Equal("trainer_3 crossed", Read(beaten));
        Assert.Equal("trainer_4 duel", Read(ladder.rankColumns[4]));
        Assert.Equal("Ava", gate.nameText!.Text);
    }

    [Fact]
    public void The_gate_counts_the_wait_down_as_minutes_and_seconds_on_game_time()
    {
        using var world = ProfileWorld(0);
        var gate = Gate(world);
        Assert.False(gate.timeGroup.ActiveSelf);

        DuelGate.ResetBlockTime();
        // The wait is 60 seconds and this frame already uses a little of it, yet the label still
        // reads 01:00: part seconds are not cut off. After 59 more seconds, slightly under one is
        // left and shows as 00:01.
        world.StepFrames(1);
        Assert.True(gate.timeGroup.ActiveSelf);
        Assert.Equal("01:00", gate.timeText.Text);

        world.StepSeconds(GameSetting.Instance.BlockBattleTime - 1);
        Assert.Equal("00:01", gate.timeText.Text);
        Assert.True(gate.timeGroup.ActiveSelf);

        world.StepSeconds(1);
        Assert.False(gate.timeGroup.ActiveSelf);
        // By now slightly more than the whole wait has passed, so the remaining time must stop at
        // zero and not turn negative.
        Assert.Equal(TimeSpan.Zero, DuelGate.GetCatchTimeOut());
    }
}
