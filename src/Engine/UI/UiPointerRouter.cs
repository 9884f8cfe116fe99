using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Input;
using PetDash.Engine.Scene;

/// <summary>
/// Routes each finger's touches through the interface: the top-most target under a new press takes it, a button
/// shows pressed while the finger stays over it and clicks when released there, a joystick follows its finger,
/// and a press that travels far enough over a scroll view drags its content instead.
/// </summary>
internal sealed class UiPointerRouter
{
    private const int MaxFingers = 10;
    private readonly UiSystem ui;
    private readonly World world;
    private readonly UiButton?[] heldButtons = new UiButton?[MaxFingers];
    private readonly UiJoystick?[] heldJoysticks = new UiJoystick?[MaxFingers];
    private readonly UiScrollView?[] scrollCandidates = new UiScrollView?[MaxFingers];
    private readonly Vector2[] scrollStart = new Vector2[MaxFingers];
    private readonly Vector2[] scrollLast = new Vector2[MaxFingers];
    private readonly bool[] scrolling = new bool[MaxFingers];

    public UiPointerRouter(UiSystem ui, World world)
    {
        this.ui = ui;
        this.world = world;
    }

    /// <summary>A joystick leaving the interface lets go of its finger.</summary>
    public void Forget(UiJoystick joystick)
    {
        for (var f = 0; f < MaxFingers; f++)
            if (heldJoysticks[f] == joystick) heldJoysticks[f] = null;
    }

    public void Route(Touch t)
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
        var hit = ui.HitIndex(position);
        if (hit < 0) return;
        var node = ui.Nodes[hit];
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
            LetGo(button);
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
                LetGo(b);
            }
        }
        scroll.DragBy(scroll.ToLocalDelta(position - scrollLast[finger]));
        scrollLast[finger] = position;
    }

    /// <summary>A held button that was hidden, disabled or destroyed lets go without a click.</summary>
    public void DropLostPresses()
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
        var hit = ui.HitIndex(position);
        return hit >= 0 && ui.Nodes[hit].Interactable ? Receiver(ui.Nodes[hit].Object) as UiButton : null;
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

    private void LetGo(UiButton button)
    {
        button.IsPressed = false;
        Invoke(button, down: false);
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
}
