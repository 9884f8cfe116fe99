using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Scene;

/// <summary>
/// Where an interface element sits inside its parent, in reference pixels. The anchors mark a region of the
/// parent (0..1 on each axis); <see cref="SizeDelta"/> is added to that region's size (so with both anchors
/// at one point it is the whole size); <see cref="AnchoredPosition"/> moves the pivot away from its anchored
/// place. The object's transform adds scale and a turn about Z around the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Fills the parent, with optional insets on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0,0 bottom-left) with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>The element's rectangle in its own reference pixels, with the pivot at the origin.</summary>
    public Rect LocalRect => UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out var local, out _) ? local : default;

    /// <summary>The element's rectangle in its parent's space (reference pixels, the parent's pivot at the origin).</summary>
    public Rect RectInParent
    {
        get
        {
            var parentRect = ParentLocalRect();
            var pivot = UiLayout.PivotInParent(this, parentRect);
            var local = LocalRect;
            return new Rect(pivot.X + local.X, pivot.Y + local.Y, local.Width, local.Height);
        }
    }

    /// <summary>The element's size in reference pixels.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>Screen pixels (origin bottom-left) of the element's bounds, turns and scales included.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (!UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out var local, out var m)) return default;
            return UiLayout.Bounds(local, m);
        }
    }

    /// <summary>The pivot in screen pixels.</summary>
    public Vector2 ScreenPivot => UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out _, out var m) ? Vector2.Transform(Vector2.Zero, m) : default;

    /// <summary>Moves the anchored position so the pivot lands on a screen point.</summary>
    public void SetScreenPivot(Vector2 screenPoint)
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent == null || !UiLayout.Resolve(parent, World.Input.ScreenSize, out _, out var pm)) return;
        if (!Matrix3x2.Invert(pm, out var inv)) return;
        var target = Vector2.Transform(screenPoint, inv);
        var current = UiLayout.PivotInParent(this, ParentLocalRect());
        AnchoredPosition += target - current;
    }

    /// <summary>Sets <see cref="SizeDelta"/> so the element ends up this size whatever its anchors span.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentLocalRect().Size;
        SizeDelta = size - parentSize * (AnchorMax - AnchorMin);
    }

    private Rect ParentLocalRect()
    {
        var parent = Transform.Parent?.SceneObject;
        return parent != null && UiLayout.Resolve(parent, World.Input.ScreenSize, out var r, out _) ? r : default;
    }
}
