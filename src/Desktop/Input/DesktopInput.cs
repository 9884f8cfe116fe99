/*
 * Feeds window input to the engine once per Poll: picture size first, then the mouse if the caller
 * allows it, then key edges looked up in a fixed table. The fingerDown flag carries a press across
 * polls, so a drag begun inside the picture continues outside it until the button is up.
 */
using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Input;

using PetDash.Engine.Input;

/// <summary>
/// The mouse as finger 0 and the keyboard as <see cref="Key"/>s, in the engine's picture pixels (origin bottom-left).
/// </summary>
public sealed class DesktopInput
{
    private static readonly (KeyboardKey From, Key To)[] keyMap = BuildKeyMap();
    private bool fingerDown;

    /// <summary>Reports this frame's mouse and keys; <paramref name="picture"/> is the letterboxed picture in window pixels.</summary>
    public void Poll(InputState input, Rectangle picture, bool pointer)
    {
        input.ScreenSize = new Vector2(picture.Width, picture.Height);
        if (pointer) PollPointer(input, picture);
        foreach (var (from, to) in keyMap)
        {
            if (Raylib.IsKeyPressed(from)) input.KeyDown(to);
            if (Raylib.IsKeyReleased(from)) input.KeyUp(to);
        }
    }

    private void PollPointer(InputState input, Rectangle picture)
    {
        var m = Raylib.GetMousePosition();
        // Window y grows downwards and engine y upwards: with a picture 960 high at Y 20, mouse y
        // 120 becomes 960 - 100 = 860.
        var p = new Vector2(m.X - picture.X, picture.Height - (m.Y - picture.Y));
        var inside = p.X >= 0 && p.Y >= 0 && p.X < picture.Width && p.Y < picture.Height;
        // Needs a fresh press inside the picture, so dragging in from the letterbox bars with the
        // button held starts no touch.
        if (!fingerDown && Raylib.IsMouseButtonPressed(MouseButton.Left) && inside)
        {
            fingerDown = true;
            input.PointerDown(0, p);
            return;
        }
        // Sent with no finger down too, and before any PointerUp, so the release follows the
        // latest position.
        input.PointerMove(0, p);
        if (fingerDown && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            fingerDown = false;
            input.PointerUp(0);
        }
    }

    /// <summary>Lifts the finger and every key (the window lost focus).</summary>
    public void ReleaseAll(InputState input)
    {
        fingerDown = false;
        input.ReleaseAll();
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.LeftControl, Key.LeftControl),
        };
        // Adding i relies on both enums listing these keys consecutively in the same order.
        for (var i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        // Eleven steps end at F11, leaving F12 unmapped.
        for (var i = 0; i < 11; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
