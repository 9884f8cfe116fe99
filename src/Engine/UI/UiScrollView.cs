using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A viewport whose <see cref="Content"/> (a child rectangle) the finger drags. A press that moves further than
/// <see cref="DragThreshold"/> becomes a scroll and no longer clicks the button it began on; a released drag
/// glides to a stop. The content never leaves the viewport: shorter content sits at the top (or left).
/// Pair it with a <see cref="UiMask"/> so the content is clipped to the viewport.
/// </summary>
public sealed class UiScrollView : Component
{
    public UiRect? Content;
    public bool Vertical = true;
    public bool Horizontal;

    /// <summary>Reference pixels a finger moves before a press becomes a scroll.</summary>
    public float DragThreshold = 24f;

    /// <summary>Fraction of its speed a released glide keeps after one second.</summary>
    public float Deceleration = 0.135f;

    private Vector2 velocity;

    public bool IsDragging { get; private set; }

    /// <summary>Puts the start of the content at the start of the viewport.</summary>
    public void ScrollToStart()
    {
        velocity = Vector2.Zero;
        if (Content == null || !TryRects(out var view, out var content)) return;
        var offset = Vector2.Zero;
        if (Vertical) offset.Y = view.Max.Y - content.Max.Y;
        if (Horizontal) offset.X = view.Min.X - content.Min.X;
        Content.AnchoredPosition += offset;
    }

    /// <summary>Turns a finger's movement on screen into this viewport's reference pixels.</summary>
    internal Vector2 ToLocalDelta(Vector2 screenDelta)
    {
        if (!UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out _, out var m) || !Matrix3x2.Invert(m, out var inv)) return Vector2.Zero;
        return Vector2.TransformNormal(screenDelta, inv);
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        velocity = Vector2.Zero;
    }

    internal void DragBy(Vector2 localDelta)
    {
        if (Content == null) return;
        var move = new Vector2(Horizontal ? localDelta.X : 0, Vertical ? localDelta.Y : 0);
        Content.AnchoredPosition += move;
        var dt = World.Time.UnscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, move / dt, 0.5f);
        Clamp();
    }

    internal void EndDrag() => IsDragging = false;

    protected override void OnAfterFrame()
    {
        if (Content == null) return;
        if (!IsDragging && velocity != Vector2.Zero)
        {
            var dt = World.Time.UnscaledDeltaTime;
            Content.AnchoredPosition += velocity * dt;
            velocity *= MathF.Pow(Mathx.Clamp01(Deceleration), dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        }
        Clamp();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    private void Clamp()
    {
        if (Content == null || !TryRects(out var view, out var content)) return;
        var offset = Vector2.Zero;
        if (Vertical)
        {
            if (content.Height <= view.Height || content.Max.Y < view.Max.Y) offset.Y = view.Max.Y - content.Max.Y;
            else if (content.Min.Y > view.Min.Y) offset.Y = view.Min.Y - content.Min.Y;
        }
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.Min.X > view.Min.X) offset.X = view.Min.X - content.Min.X;
            else if (content.Max.X < view.Max.X) offset.X = view.Max.X - content.Max.X;
        }
        if (offset == Vector2.Zero) return;
        Content.AnchoredPosition += offset;
        if (offset.X != 0) velocity.X = 0;
        if (offset.Y != 0) velocity.Y = 0;
    }

    private bool TryRects(out Rect view, out Rect content)
    {
        content = default;
        if (!UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out view, out _) || Content!.Transform.Parent != Transform) return false;
        content = Content.RectInParent;
        return true;
    }
}
