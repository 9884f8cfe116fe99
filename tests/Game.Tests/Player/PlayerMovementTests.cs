/*
 * Measures how the runner moves in response to fingers, hits and jumps. Most tests start a run in
 * a GameWorld, step single frames and project the movement onto RunDirection or RunRight, so the
 * numbers hold whichever way the road points. Sideways steering has two stages:
 * localTargetPositionX follows the finger, and hozontalSmooth eases after it. The last test drives
 * JumpUtility alone in a bare world.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Player;

using PetDash.Engine.Tweens;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tests;
using PetDash.Game.Tests.Flow;

public class PlayerMovementTests
{
    /// <summary>A run under way with a finger resting on the screen.</summary>
    private static GameWorld RunWithFingerDown()
    {
        var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        game.World.StepSeconds(0.5f);
        game.Input.PointerDown(0, GameWorld.OpenScreen);
        // The frame after the press lets the game take in where the finger starts, so that later
        // moves count from there. The caller disposes the returned world.
        game.World.StepFrames(1);
        return game;
    }

    [Fact]
    public void A_finger_moving_a_tenth_of_a_1080_pixel_screen_asks_for_084_m_sideways()
    {
        using var game = RunWithFingerDown();
        Assert.Equal(1080, game.Input.ScreenSize.X);

        // 108 of 1080 pixels is a tenth of the width; at 0.84 m per tenth, the full width would
        // ask for 8.4 m.
        game.Input.PointerMove(0, GameWorld.OpenScreen + new Vector2(108, 0));
        // A 1/30 s frame takes the first smoothing stage all the way to the finger's ask.
        game.World.StepFrames(1, 1f / 30);

        Assert.Equal(0.84f, game.Player.localTargetPositionX, 4);
    }

    [Fact]
    public void A_finger_resting_still_stops_the_first_stage_at_once_and_the_second_eases_out()
    {
        using var game = RunWithFingerDown();
        game.Input.PointerMove(0, GameWorld.OpenScreen + new Vector2(108, 0));
        game.World.StepFrames(1);
        Assert.True(game.Player.localTargetPositionX > 0.1f);

        game.World.StepFrames(1);
        // The finger did not move during this frame, so the first stage drops to exactly zero
        // instead of fading.
        Assert.Equal(0, game.Player.localTargetPositionX);
        var drift = Vector3.Dot(game.Player.hozontalSmooth, game.Player.RunRight);
        Assert.True(drift > 0, "the second stage still carries the player sideways");

        game.World.StepSeconds(PlayerSetting.Instance.SmoothTime * 8);
        Assert.True(game.Player.hozontalSmooth.Length() < drift * 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_long_drag_steers_the_runner_to_the_road_edge_and_no_further(int side)
    {
        using var game = RunWithFingerDown();
        // The drag adds up to 900 pixels, which asks for about 7 m at 8.4 m per screen width. That
        // is twice the 3.5 m from the middle to the edge, so the road and not the finger sets the
        // limit.
        for (var i = 1; i <= 60; i++)
        {
            game.Input.PointerMove(0, GameWorld.OpenScreen + new Vector2(side * 15 * i, 0));
            game.World.StepFrames(1);
        }

        var offset = Vector3.Dot(game.Player.Transform.Position - game.Player.followPathTarget.Position, game.Player.RunRight);
        // Level 1's road is 7 m wide; the walkable grid's cells give a little slack at the edge.
        Assert.InRange(offset * side, 3f, 3.5f + 0.25f);
        Assert.Equal(GameplayState.Runing, game.Gameplay.CurrentState);
    }

    [Fact]
    public void A_knocked_back_runner_goes_backward_along_the_path_at_30_m_per_s()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        game.World.StepSeconds(1);
        game.Player.TakeDamage(1);
        // One frame lets the knock-back begin, so the next frame measures its speed alone.
        game.World.StepFrames(1);

        var before = game.Player.Transform.Position;
        var along = game.Player.RunDirection;
        game.World.StepFrames(1);
        var moved = Vector3.Dot(game.Player.Transform.Position - before, along);

        // Negative because the runner moves against its run direction. A HitSpeed of 30 would give
        // -0.5 m in a 1/60 s frame.
        Assert.Equal(-PlayerSetting.Instance.HitSpeed / 60, moved, 2);
    }

    [Fact]
    public void In_a_jump_the_height_follows_the_arc_and_the_run_is_half_as_fast_again()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.StartRun();
        game.World.StepSeconds(0.5f);
        game.Player.Jump();
        game.World.StepFrames(1);
        var arc = JumpUtility.Instance.model;
        var peak = 0f;
        while (true)
        {
            // Read before the step, because the runner takes the height the arc had at the end of
            // the previous frame.
            var arcHeight = arc.LocalPosition.Y;
            var before = game.Player.Transform.Position;
            var along = game.Player.RunDirection;
            game.World.StepFrames(1);
            // The landing frame leaves the loop unchecked, since the jump's height and speed no
            // longer apply to it.
            if (game.Player.CurrentState != PlayerState.Jumping) break;
            var now = game.Player.Transform.Position;
            // The arc's last height is where the runner is now.
            Assert.Equal(arcHeight, now.Y, 4);
            Assert.Equal(PlayerSetting.Instance.RunSpeed * PlayerSetting.Instance.XJumpSpeed / 60, Vector3.Dot(now - before, along), 2);
            peak = MathF.Max(peak, now.Y);
        }
        // The peak is sampled once per frame and can miss the very top, so one decimal is enough.
        Assert.Equal(PlayerSetting.Instance.JumpHeight, peak, 1);
        Assert.Equal(PlayerState.Runing, game.Player.CurrentState);
    }

    [Fact]
    public void A_new_jump_restarts_the_arc_from_the_ground_and_the_first_never_completes()
    {
        using var world = new TestWorldBuilder().Build();
        JumpUtility? jump = null;
        world.Build(() => jump = world.CreateObject("Jump").AddComponent<JumpUtility>());
        var firstDone = false;
        var secondDone = false;
        var height = 0f;
        jump!.SimulateJump(5, Ease.Linear, 1, h => height = h, () => firstDone = true);
        world.StepSeconds(0.4f);
        Assert.True(height > 1);

        // Started 0.4 s into the first one-second arc. Both arcs write to the same height, so a
        // first arc still running would disturb the values read below.
        jump.SimulateJump(5, Ease.Linear, 1, h => height = h, () => secondDone = true);
        world.StepFrames(1);
        Assert.True(height < 1, "the second arc starts low");
        // 1.1 s covers the whole second arc and also the 0.6 s the first had left, so a first jump
        // that was not cancelled would have set firstDone by now.
        world.StepSeconds(1.1f);

        Assert.False(firstDone);
        Assert.True(secondDone);
        Assert.Equal(0, height, 3);
    }
}
