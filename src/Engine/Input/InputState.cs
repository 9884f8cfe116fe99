using System.Numerics;

namespace PetDash.Engine.Input;
/// <summary>
/// Touches and keys of the current frame. Hosts (the window, scripts, tests) report raw events at any time;
/// the world turns them into this frame's phases at the start of each frame.
/// </summary>
public sealed class InputState
{
    private const int MaxFingers = 10;
    private readonly bool[] held = new bool[MaxFingers];
    private readonly bool[] wasHeld = new bool[MaxFingers];
    private readonly bool[] pressedSinceLastFrame = new bool[MaxFingers];
    private readonly bool[] releasedSinceLastFrame = new bool[MaxFingers];
    private readonly Vector2[] rawPosition = new Vector2[MaxFingers];
    private readonly Vector2[] lastPosition = new Vector2[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private readonly bool[] keysHeld = new bool[128];
    private readonly bool[] keysPressedRaw = new bool[128];
    private readonly bool[] keysReleasedRaw = new bool[128];
    private readonly bool[] keysDown = new bool[128];
    private readonly bool[] keysUp = new bool[128];

    /// <summary>Size of the picture in pixels; touches are measured in it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public int TouchCount { get; private set; }
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Position of finger 0 (the mouse), also when not pressed.</summary>
    public Vector2 PointerPosition => rawPosition[0];

    public bool GetKey(Key key) => keysHeld[(int)key];
    public bool GetKeyDown(Key key) => keysDown[(int)key];
    public bool GetKeyUp(Key key) => keysUp[(int)key];

    /// <summary>The "back" notice of this frame: Esc on the desktop (the phone's back button). It never quits.</summary>
    public bool BackPressed => keysDown[(int)Key.Escape];

    /// <summary>-1..1 from the left/right arrows and A/D.</summary>
    public float HorizontalAxis => Axis(Key.Left, Key.A, Key.Right, Key.D);

    /// <summary>-1..1 from the down/up arrows and S/W.</summary>
    public float VerticalAxis => Axis(Key.Down, Key.S, Key.Up, Key.W);

    private float Axis(Key neg1, Key neg2, Key pos1, Key pos2) =>
        (GetKey(pos1) || GetKey(pos2) ? 1f : 0f) - (GetKey(neg1) || GetKey(neg2) ? 1f : 0f);

    // ---- host side ----

    public void PointerDown(int finger, Vector2 position)
    {
        held[finger] = true;
        pressedSinceLastFrame[finger] = true;
        rawPosition[finger] = position;
    }

    public void PointerMove(int finger, Vector2 position) => rawPosition[finger] = position;

    public void PointerUp(int finger)
    {
        if (!held[finger]) return;
        held[finger] = false;
        releasedSinceLastFrame[finger] = true;
    }

    public void KeyDown(Key key)
    {
        if (!keysHeld[(int)key]) keysPressedRaw[(int)key] = true;
        keysHeld[(int)key] = true;
    }

    public void KeyUp(Key key)
    {
        if (keysHeld[(int)key]) keysReleasedRaw[(int)key] = true;
        keysHeld[(int)key] = false;
    }

    /// <summary>Lifts every finger and key (focus lost).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < MaxFingers; i++) PointerUp(i);
        for (var k = 0; k < keysHeld.Length; k++)
            if (keysHeld[k]) KeyUp((Key)k);
    }

    internal void BeginFrame()
    {
        TouchCount = 0;
        for (var f = 0; f < MaxFingers; f++)
        {
            var began = pressedSinceLastFrame[f] && !wasHeld[f];
            var ended = releasedSinceLastFrame[f] || (wasHeld[f] && !held[f]);
            var pos = rawPosition[f];
            if (began)
            {
                touches[TouchCount++] = new Touch(f, pos, Vector2.Zero, TouchPhase.Began);
                // A tap inside one frame is seen as began now and ended next frame.
                wasHeld[f] = true;
                lastPosition[f] = pos;
                pressedSinceLastFrame[f] = false;
                if (!held[f]) releasedSinceLastFrame[f] = true;
                continue;
            }
            if (wasHeld[f] && ended)
            {
                touches[TouchCount++] = new Touch(f, pos, pos - lastPosition[f], TouchPhase.Ended);
                wasHeld[f] = false;
                releasedSinceLastFrame[f] = false;
                pressedSinceLastFrame[f] = false;
                if (held[f]) pressedSinceLastFrame[f] = true;
                continue;
            }
            if (wasHeld[f])
            {
                var delta = pos - lastPosition[f];
                touches[TouchCount++] = new Touch(f, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
                lastPosition[f] = pos;
            }
            pressedSinceLastFrame[f] = false;
            releasedSinceLastFrame[f] = false;
        }
        for (var k = 0; k < keysHeld.Length; k++)
        {
            keysDown[k] = keysPressedRaw[k];
            keysUp[k] = keysReleasedRaw[k];
            keysPressedRaw[k] = false;
            keysReleasedRaw[k] = false;
        }
    }
}
