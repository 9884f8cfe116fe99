using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// The interface's event system. Each frame, right after input, it lays out the active canvases, casts each
/// new touch against them top-most first (higher canvas sort order, then later in the hierarchy) and routes
/// the press: the top-most target takes it, and only a button or joystick at or above that target hears it.
/// A press released over the same button clicks it.
/// </summary>
public sealed class UiSystem
{
    private const int MaxFingers = 10;
    private static readonly Comparison<UiCanvas> canvasOrder = (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder);

    private readonly World world;
    private readonly List<UiCanvas> canvases = new();
    private readonly List<UiJoystick> joysticks = new();
    private readonly List<UiLayoutGroup> layoutGroups = new();
    private readonly UiLayoutPass layoutPass = new();
    private readonly UiButton?[] heldButtons = new UiButton?[MaxFingers];
    private readonly UiJoystick?[] heldJoysticks = new UiJoystick?[MaxFingers];
    private readonly UiScrollView?[] scrollCandidates = new UiScrollView?[MaxFingers];
    private readonly Vector2[] scrollStart = new Vector2[MaxFingers];
    private readonly Vector2[] scrollLast = new Vector2[MaxFingers];
    private readonly bool[] scrolling = new bool[MaxFingers];
    private int registrations;
    private int layoutFrame = -1;
    private bool layoutForDrawing;

    internal UiSystem(World world) => this.world = world;

    /// <summary>The enabled canvases, bottom-most first.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            canvases.Sort(canvasOrder);
            return canvases;
        }
    }

    /// <summary>Lays out every active canvas now, in drawing order (held buttons shrunk), for the host to draw.</summary>
    public IReadOnlyList<UiNode> Layout()
    {
        Rebuild(forDrawing: true);
        return layoutPass.Nodes;
    }

    /// <summary>Whether the finger's current position is over an interface element that catches the pointer.</summary>
    public bool IsPointerOverInterface(int fingerId)
    {
        var input = world.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == fingerId) return Raycast(t.Position) != null;
        }
        return fingerId == 0 && Raycast(input.PointerPosition) != null;
    }

    /// <summary>The top-most object under a screen point that catches touches, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        EnsureHitLayout();
        var i = HitIndex(screenPoint);
        return i < 0 ? null : layoutPass.Nodes[i].Object;
    }

    internal void Register(UiCanvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = registrations++;
        canvases.Add(canvas);
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    internal void Register(UiJoystick joystick)
    {
        if (!joysticks.Contains(joystick)) joysticks.Add(joystick);
    }

    internal void Unregister(UiJoystick joystick)
    {
        joysticks.Remove(joystick);
        for (var f = 0; f < MaxFingers; f++)
            if (heldJoysticks[f] == joystick) heldJoysticks[f] = null;
    }

    internal void Register(UiLayoutGroup group)
    {
        if (!layoutGroups.Contains(group)) layoutGroups.Add(group);
    }

    internal void Unregister(UiLayoutGroup group) => layoutGroups.Remove(group);

    internal void Update()
    {
        var input = world.Input;
        ArrangeGroups();
        DropLostPresses();
        if (input.TouchCount > 0)
        {
            EnsureHitLayout();
            for (var i = 0; i < input.TouchCount; i++) Route(input.GetTouch(i));
        }
        for (var i = 0; i < joysticks.Count; i++) joysticks[i].ApplyKeyboard(input);
    }

    private void ArrangeGroups()
    {
        for (var i = 0; i < layoutGroups.Count; i++) layoutGroups[i].Arrange();
    }

    private void Route(Touch t)
    {
        var f = t.FingerId;
        if (f < 0 || f >= MaxFingers) return;
        switch (t.Phase)
        {
            case TouchPhase.Began:
                Press(f, t.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Scroll(f, t.Position);
                if (heldButtons[f] is { } b) b.IsPressed = ButtonAt(t.Position) == b;
                if (heldJoysticks[f] is { } j)
                {
                    // A reset stick lets go of its finger until the next press.
                    if (j.FingerId == f) j.Drag(t.Position);
                    else heldJoysticks[f] = null;
                }
                break;
            default:
                Release(f, t.Position, t.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Press(int finger, Vector2 position)
    {
        var hit = HitIndex(position);
        if (hit < 0) return;
        var node = layoutPass.Nodes[hit];
        var scroll = node.Object.GetComponentInParent<UiScrollView>();
        if (scroll != null && scroll.IsActiveAndEnabled && !scroll.IsDragging)
        {
            scrollCandidates[finger] = scroll;
            scrollStart[finger] = scrollLast[finger] = position;
            scrolling[finger] = false;
        }
        var receiver = Receiver(node.Object);
        if (receiver is UiButton button)
        {
            if (!node.Interactable || IsHeldByAnyFinger(button)) return;
            heldButtons[finger] = button;
            button.IsPressed = true;
            Invoke(button, down: true);
        }
        else if (receiver is UiJoystick joystick && joystick.IsActiveAndEnabled && !joystick.IsHeld)
        {
            heldJoysticks[finger] = joystick;
            joystick.Begin(finger, position);
        }
    }

    private void Release(int finger, Vector2 position, bool ended)
    {
        if (scrollCandidates[finger] is { } scroll)
        {
            scrollCandidates[finger] = null;
            if (scrolling[finger] && Component.IsLive(scroll)) scroll.EndDrag();
            scrolling[finger] = false;
        }
        if (heldButtons[finger] is { } button)
        {
            heldButtons[finger] = null;
            var over = ended && ButtonAt(position) == button;
            button.IsPressed = false;
            Invoke(button, down: false);
            if (over && Component.IsLive(button) && button.IsActiveAndEnabled) Click(button);
        }
        if (heldJoysticks[finger] is { } joystick)
        {
            heldJoysticks[finger] = null;
            if (joystick.FingerId == finger) joystick.Reset();
        }
    }

    /// <summary>A press that travels far enough over a scroll view becomes a drag of its content and lets go of its button.</summary>
    private void Scroll(int finger, Vector2 position)
    {
        var scroll = scrollCandidates[finger];
        if (scroll == null) return;
        if (!Component.IsLive(scroll) || !scroll.IsActiveAndEnabled)
        {
            scrollCandidates[finger] = null;
            return;
        }
        if (!scrolling[finger])
        {
            if (scroll.ToLocalDelta(position - scrollStart[finger]).Length() < scroll.DragThreshold) return;
            scrolling[finger] = true;
            scroll.BeginDrag();
            if (heldButtons[finger] is { } b)
            {
                heldButtons[finger] = null;
                b.IsPressed = false;
                Invoke(b, down: false);
            }
        }
        scroll.DragBy(scroll.ToLocalDelta(position - scrollLast[finger]));
        scrollLast[finger] = position;
    }

    /// <summary>A held button that was hidden, disabled or destroyed lets go without a click.</summary>
    private void DropLostPresses()
    {
        for (var f = 0; f < MaxFingers; f++)
        {
            var b = heldButtons[f];
            if (b == null || (Component.IsLive(b) && b.IsActiveAndEnabled && b.Interactable)) continue;
            heldButtons[f] = null;
            b.IsPressed = false;
            if (Component.IsLive(b)) Invoke(b, down: false);
        }
    }

    private bool IsHeldByAnyFinger(UiButton button)
    {
        for (var f = 0; f < MaxFingers; f++)
            if (heldButtons[f] == button) return true;
        return false;
    }

    /// <summary>The interactable button that a touch at this point would reach, or null.</summary>
    private UiButton? ButtonAt(Vector2 position)
    {
        var hit = HitIndex(position);
        return hit >= 0 && layoutPass.Nodes[hit].Interactable ? Receiver(layoutPass.Nodes[hit].Object) as UiButton : null;
    }

    /// <summary>The nearest button or joystick at or above a hit object, up to its canvas.</summary>
    private static Component? Receiver(SceneObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.Components;
            for (var i = 0; i < cs.Count; i++)
            {
                var c = cs[i];
                if (c.IsDestroyed || !c.Enabled) continue;
                if (c is UiButton || c is UiJoystick) return c;
                if (c is UiCanvas) return null;
            }
        }
        return null;
    }

    private int HitIndex(Vector2 screenPoint)
    {
        for (var i = layoutPass.Nodes.Count - 1; i >= 0; i--)
        {
            var n = layoutPass.Nodes[i];
            if (n.IsTarget && n.Contains(screenPoint)) return i;
        }
        return -1;
    }

    private void Invoke(UiButton button, bool down)
    {
        try
        {
            button.NotifyPointer(down);
        }
        catch (Exception e)
        {
            world.ReportError($"{button} pointer {(down ? "down" : "up")}", e);
        }
    }

    private void Click(UiButton button)
    {
        try
        {
            button.Click();
        }
        catch (Exception e)
        {
            world.ReportError($"{button} click", e);
        }
    }

    private void EnsureHitLayout()
    {
        if (layoutFrame != world.Time.FrameCount || layoutForDrawing) Rebuild(forDrawing: false);
    }

    private void Rebuild(bool forDrawing)
    {
        layoutFrame = world.Time.FrameCount;
        ArrangeGroups();
        layoutForDrawing = forDrawing;
        canvases.Sort(canvasOrder);
        layoutPass.Build(canvases, world.Input.ScreenSize, forDrawing);
    }
}
