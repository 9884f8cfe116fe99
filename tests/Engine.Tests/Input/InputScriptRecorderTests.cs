/*
 * Checks that input recorded from a running world can be replayed as a script with the same result
 * in every frame. The round-trip test feeds raw host events to one world, captures them after each
 * step and notes what the game could read; it then parses the recorded text and plays it into a
 * second, fresh world. Both worlds get the same screen size and frame length, without which the
 * two lists could not be compared. A second test measures that capturing a moving finger and a
 * repeated key allocates no memory.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Input;

using PetDash.Engine.Input;
using PetDash.Engine.Tests;

public class InputScriptRecorderTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 screen = new(540, 960);

    /// <summary>
    /// Raw host events before each frame, the awkward cases included: a hover, fractional pixels, a move and a
    /// release in one frame, a tap inside one frame, a release and a new press in one frame, keys pressed and
    /// released in one frame in either order, and quiet frames before, between and after.
    /// </summary>
    private static readonly Dictionary<int, Action<InputState>> events = new()
    {
        [3] = i => i.PointerMove(0, new Vector2(333.3f, 100.7f)),
        [4] = i => i.KeyDown(Key.A),
        [5] = i => i.PointerDown(0, new Vector2(123.456f, 789.01f)),
        [6] = i => i.PointerMove(0, new Vector2(130.1f, 781.7f)),
        [7] = i => i.PointerMove(0, new Vector2(141.77f, 770.3f)),
        [8] = i => i.KeyUp(Key.A),
        [9] = i =>
        {
            // Down and up before the same step: the key is no longer held when the frame is read,
            // so only its edges can show that it was pressed.
            i.KeyDown(Key.Space);
            i.KeyUp(Key.Space);
        },
        [11] = i =>
        {
            i.PointerMove(0, new Vector2(200.9f, 640.25f));
            i.PointerUp(0);
        },
        [12] = i =>
        {
            i.PointerDown(0, new Vector2(270f, 480f));
            i.PointerUp(0);
        },
        [14] = i =>
        {
            i.PointerDown(0, new Vector2(10.5f, 950.5f));
            i.KeyDown(Key.B);
        },
        [16] = i =>
        {
            i.PointerUp(0);
            i.PointerDown(0, new Vector2(539.9f, 0.1f));
            // The reverse order of frame 9: B has been held since frame 14, is let go and pressed
            // again before one step, and ends the frame held.
            i.KeyUp(Key.B);
            i.KeyDown(Key.B);
        },
        [19] = i =>
        {
            i.PointerUp(0);
            i.KeyUp(Key.B);
        },
    };

    /// <summary>
    /// The last event comes in frame 19, so frames 20 to 25 are quiet and the recording has to
    /// carry them too.
    /// </summary>
    private const int Frames = 25;

    /// <summary>What the game can read of the input in one frame.</summary>
    private static string Seen(InputState input)
    {
        // "R" writes a float so that it reads back as the same value; a position that is off by
        // its last bit makes the strings differ.
        var parts = new List<string> { $"pointer {input.PointerPosition.X:R} {input.PointerPosition.Y:R}" };
        for (var t = 0; t < input.TouchCount; t++) parts.Add(input.GetTouch(t).ToString());
        foreach (var key in new[] { Key.A, Key.B, Key.Space })
            parts.Add($"{key} {input.GetKey(key)} {input.GetKeyDown(key)} {input.GetKeyUp(key)}");
        return string.Join(" | ", parts);
    }

    [Fact]
    public void A_recording_replays_every_frame_exactly_as_the_world_first_saw_it_and_ends_on_the_same_frame()
    {
        var original = new List<string>();
        var text = new StringWriter();
        using (var world = TestWorld.Create())
        {
            world.Input.ScreenSize = screen;
            using var recorder = new InputScriptRecorder(text, ["seed 1"]);
            for (var f = 1; f <= Frames; f++)
            {
                // Events go in before the step that takes them up, and the recorder captures after
                // it, so recorder and Seen read the same settled frame.
                if (events.TryGetValue(f, out var raw)) raw(world.Input);
                world.Step(Frame);
                recorder.Capture(world.Input);
                original.Add(Seen(world.Input));
            }
            // Must come before the text is parsed below; the replay loop then shows that the
            // script lasts through the quiet frames at the end.
            recorder.Finish();
        }

        var script = InputScript.Parse(text.ToString());
        var player = new InputScriptPlayer(script);
        var replayed = new List<string>();
        using (var world = TestWorld.Create())
        {
            world.Input.ScreenSize = screen;
            for (var f = 1; f <= Frames; f++)
            {
                // Asked before each Advance, this fails a script that is too short; the check
                // after the loop fails one that is too long. Together they pin the length to 25
                // frames.
                Assert.False(player.IsFinished, $"the script ended before frame {f}");
                player.Advance(world.Input, Frame);
                world.Step(Frame);
                replayed.Add(Seen(world.Input));
            }
        }
        Assert.True(player.IsFinished);
        Assert.StartsWith("# seed 1\n", text.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(original, replayed);
    }

    [Fact]
    public void Recording_a_dragging_finger_allocates_nothing_per_frame()
    {
        using var world = TestWorld.Create();
        world.Input.ScreenSize = screen;
        // A writer onto Stream.Null keeps no text, so a growing string buffer cannot spoil the
        // count.
        using var recorder = new InputScriptRecorder(new StreamWriter(Stream.Null), []);
        world.Input.PointerDown(0, new Vector2(100, 100));
        void Drag(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                world.Input.PointerMove(0, new Vector2(100 + f * 1.37f, 100 + f * 0.71f));
                // Space goes down at f = 0, 7, 14 and up three frames later. The last f, 119, is
                // 17 * 7, so a round ends with the key held and the next one presses it again.
                if (f % 7 == 0) world.Input.KeyDown(Key.Space);
                if (f % 7 == 3) world.Input.KeyUp(Key.Space);
                world.Step(Frame);
                recorder.Capture(world.Input);
            }
        }
        // An unmeasured first round lets one-time allocations, such as buffers that grow to their
        // working size, happen before the counter is read.
        Drag(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drag(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
