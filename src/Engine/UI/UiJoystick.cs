using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Input;
using PetDash.Engine.Scene;

/// <summary>
/// A floating stick: a finger that goes down inside this object's rectangle places the <see cref="Background"/>
/// (a child of this object) there, the <see cref="Handle"/> (a child of the background) follows the finger within <see cref="HandleRange"/>, and <see cref="Direction"/>
/// reports the push inside the unit circle, up the screen as +y. With no finger on it the arrow keys and WASD push it.
/// </summary>
public sealed class UiJoystick : Component
{
    /// <summary>How far the handle travels from the centre, in reference pixels: a full push.</summary>
    public float HandleRange = 120f;

    /// <summary>Pushes shorter than this fraction of a full push count as none.</summary>
    public float DeadZone = 0.05f;

    public UiRect? Background;
    public UiRect? Handle;
    public bool KeyboardFallback = true;

    private Vector2 localStart;

    public Vector2 Direction { get; private set; }

    /// <summary>The finger holding the stick, or -1.</summary>
    public int FingerId { get; private set; } = -1;

    public bool IsHeld => FingerId >= 0;

    /// <summary>Centres the stick and lets go of the finger.</summary>
    public void Reset()
    {
        FingerId = -1;
        Direction = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
        if (Background != null && Component.IsLive(Background)) Background.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (Background != null) Background.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable()
    {
        World.Ui.Unregister(this);
        Reset();
    }

    internal void Begin(int fingerId, Vector2 screenPoint)
    {
        if (!ToLocal(screenPoint, out var local, out var area)) return;
        FingerId = fingerId;
        localStart = local;
        Direction = Vector2.Zero;
        if (Background != null)
        {
            Background.AnchorMin = Vector2.Zero;
            Background.AnchorMax = Vector2.Zero;
            Background.Pivot = new Vector2(0.5f, 0.5f);
            Background.AnchoredPosition = local - area.Min;
            Background.SceneObject.SetActive(true);
        }
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMax = Handle.Pivot = new Vector2(0.5f, 0.5f);
            Handle.AnchoredPosition = Vector2.Zero;
        }
    }

    internal void Drag(Vector2 screenPoint)
    {
        if (!ToLocal(screenPoint, out var local, out _)) return;
        var push = HandleRange > 0 ? (local - localStart) / HandleRange : Vector2.Zero;
        var length = push.Length();
        if (length > 1f) push /= length;
        // The canvas's y grows downwards; the stick reports up as +y, as its keys do.
        Direction = length < DeadZone ? Vector2.Zero : new Vector2(push.X, -push.Y);
        if (Handle != null) Handle.AnchoredPosition = push * HandleRange;
    }

    internal void ApplyKeyboard(InputState input)
    {
        if (IsHeld || !KeyboardFallback) return;
        var keys = new Vector2(input.HorizontalAxis, input.VerticalAxis);
        var length = keys.Length();
        Direction = length > 1f ? keys / length : keys;
    }

    private bool ToLocal(Vector2 screenPoint, out Vector2 local, out Rect area)
    {
        local = default;
        if (!UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out area, out var m) || !Matrix3x2.Invert(m, out var inv)) return false;
        local = Vector2.Transform(screenPoint, inv);
        return true;
    }
}
