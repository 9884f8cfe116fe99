/*
 * Tests the input script language from its text to what the game sees. The parsing tests call
 * InputScript.Parse directly and look at the steps or at the exception with its line number. The
 * playing tests use Play to set up a world and a player, then Frame to move both on by 1/60 s, and
 * compare touches, keys and frame counts with values worked out by hand. Play hands the world over
 * undisposed, so each of those tests disposes it itself.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Input;

using PetDash.Engine.Input;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class InputScriptTests
{
    [Theory]
    [InlineData("wait 1\ntapp 0.5 0.5", 2, "unknown step 'tapp'")]
    [InlineData("# header\n\ntap 0.5", 3, "'tap' takes 2 values, found 1")]
    [InlineData("wait -1", 1, "negative")]
    [InlineData("wait soon", 1, "'soon' is not a number")]
    [InlineData("down 1.5 0.2", 1, "outside 0..1")]
    [InlineData("drag 0 0 1 1", 1, "'drag' takes 5 values")]
    [InlineData("up now", 1, "'up' takes 0 values")]
    [InlineData("key Banana", 1, "unknown key 'Banana'")]
    [InlineData("key 12", 1, "unknown key '12'")]
    [InlineData("screenshot", 1, "'screenshot' takes 1 value,")]
    [InlineData("frames 2.5", 1, "'2.5' is not a whole number of frames")]
    [InlineData("wait 1e40", 1, "time 1e40 is longer than 1000000 seconds")]
    [InlineData("tap 0.5 0.5;", 1, "empty step beside ';'")]
    [InlineData("keydown", 1, "'keydown' takes 1 value")]
    [InlineData("wait 0.1\nkey a\0", 2, "control character U+0000")]
    public void A_bad_line_is_reported_with_its_line_number(string text, int line, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "run.txt"));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith($"run.txt:{line}: ", e.Message);
    }

    [Fact]
    public void Comments_blank_lines_and_key_spellings_are_accepted()
    {
        var script = InputScript.Parse("# warm up\nwait 0.5  # settle\n\nKEY esc\nkey 7\nkey space\nscreenshot out/a.png\r\n");
        Assert.Collection(script.Steps,
            s => Assert.Equal((InputScriptStepKind.Wait, 0.5f, 2), (s.Kind, s.Seconds, s.Line)),
            s => Assert.Equal(Key.Escape, s.Key),
            s => Assert.Equal(Key.Digit7, s.Key),
            s => Assert.Equal(Key.Space, s.Key),
            s => Assert.Equal("out/a.png", s.Path));
    }

    private static (World world, InputScriptPlayer player) Play(string text)
    {
        var world = TestWorld.Create();
        // Script points are fractions of the picture, so the size has to be known before the first
        // Advance turns them into pixels.
        world.Input.ScreenSize = new Vector2(540, 960);
        return (world, new InputScriptPlayer(InputScript.Parse(text)));
    }

    private static void Frame(World world, InputScriptPlayer player)
    {
        // The player goes first so that its input belongs to the step that follows; the other way
        // round it would be seen one frame late.
        player.Advance(world.Input, 1f / 60f);
        world.Step(1f / 60f);
    }

    [Fact]
    public void A_tap_after_a_wait_begins_at_the_picture_point_measured_from_the_bottom_left_and_ends_next_frame()
    {
        var (world, player) = Play("wait 1\ntap 0.25 0.1");
        using var _ = world;
        // One second is 60 frames of 1/60 s, which pass without a touch; the tap begins in frame
        // 61.
        for (var i = 0; i < 60; i++)
        {
            Frame(world, player);
            Assert.Equal(0, world.Input.TouchCount);
        }
        Frame(world, player);
        Assert.Equal(61, world.Time.FrameCount);
        // x = 0.25 * 540 = 135. Script height counts from the bottom and touch height from the
        // top, so y = (1 - 0.1) * 960 = 864.
        Assert.Equal(new Touch(0, new Vector2(135, 864), Vector2.Zero, TouchPhase.Began), world.Input.GetTouch(0));
        Frame(world, player);
        Assert.Equal(TouchPhase.Ended, world.Input.GetTouch(0).Phase);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void A_drag_moves_finger_zero_over_its_time_and_lifts_it_at_the_end_point()
    {
        var (world, player) = Play("drag 0 0.5 1 0.5 0.5");
        using var _ = world;
        var phases = new List<TouchPhase>();
        // The limit of 40 frames stops the loop when the finger is never lifted; the drag itself
        // needs 31.
        for (var i = 0; i < 40; i++)
        {
            Frame(world, player);
            if (world.Input.TouchCount > 0) phases.Add(world.Input.GetTouch(0).Phase);
            if (phases.Count > 0 && phases[^1] == TouchPhase.Ended) break;
        }
        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.Equal(TouchPhase.Ended, phases[^1]);
        // Leaves out the first and last phase: 31 - 2 = 29 frames that must be Moved.
        Assert.All(phases.GetRange(1, phases.Count - 2), p => Assert.Equal(TouchPhase.Moved, p));
        // Pressed in the first frame, then half a second of movement.
        Assert.Equal(31, phases.Count);
        // The loop broke off in the frame of the lift, so that touch can still be read: x = 1 *
        // 540, y = (1 - 0.5) * 960 = 480.
        Assert.Equal(new Vector2(540, 480), world.Input.GetTouch(0).Position);
    }

    [Fact]
    public void A_key_step_presses_for_one_frame_and_escape_is_heard_as_back()
    {
        var (world, player) = Play("key escape\nwait 0.1");
        using var _ = world;
        Frame(world, player);
        Assert.True(world.Input.GetKeyDown(Key.Escape));
        Assert.True(world.Input.BackPressed);
        Frame(world, player);
        Assert.False(world.Input.GetKey(Key.Escape));
        Assert.True(world.Input.GetKeyUp(Key.Escape));
        Assert.False(world.Input.BackPressed);
    }

    [Fact]
    public void Frames_let_that_many_frames_pass_and_steps_joined_on_a_line_share_one_frame()
    {
        // Frames 1 and 2 pass empty, the second line plays in frame 3 and the third in frame 4.
        var (world, player) = Play("frames 2\ndown 0.5 0.5; keydown a\nmove 0.25 0.5; up; keyup a");
        using var _ = world;
        Frame(world, player);
        Frame(world, player);
        Assert.Equal(0, world.Input.TouchCount);
        Frame(world, player);
        Assert.Equal(TouchPhase.Began, world.Input.GetTouch(0).Phase);
        Assert.True(world.Input.GetKeyDown(Key.A));
        Frame(world, player);
        // Move and lift share a frame, so one Ended touch carries the movement as well: 0.25 * 540
        // - 0.5 * 540 = -135.
        Assert.Equal(new Touch(0, new Vector2(135, 480), new Vector2(-135, 0), TouchPhase.Ended), world.Input.GetTouch(0));
        Assert.True(world.Input.GetKeyUp(Key.A));
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void A_screenshot_step_asks_the_host_for_the_picture_in_the_frame_it_is_reached()
    {
        var (world, player) = Play("wait 0.05\nscreenshot a.png\ntap 0.5 0.5");
        using var _ = world;
        var asked = new List<(string, int)>();
        // The event is raised inside Advance, before the world steps, so FrameCount still holds
        // the finished frames. After 0.05 s that is 3, and + 1 names the frame being prepared, 4.
        player.ScreenshotRequested += p => asked.Add((p, world.Time.FrameCount + 1));
        for (var i = 0; i < 5; i++) Frame(world, player);
        // Comparing the whole list also shows that the request came only once in the five frames.
        Assert.Equal(new[] { ("a.png", 4) }, asked);
    }
}
