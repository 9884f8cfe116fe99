/*
 * Lays out the interface by walking each enabled canvas depth first, adding an object's node
 * before those of its children. Build empties the shared Nodes list and starts Visit at each
 * canvas with neutral inherited state. Visit combines that state with the object's own components,
 * records a node, then hands the result down by value, so siblings cannot affect each other.
 */
using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// One walk over the canvases that lays every active interface object out, in drawing order, with what it
/// inherits from the groups, buttons and masks above it.
/// </summary>
internal sealed class UiLayoutPass
{
    public List<UiNode> Nodes { get; } = new();

    /// <summary>
    /// A skipped canvas still uses up its index, so CanvasIndex matches the position in
    /// sortedCanvases. With forDrawing false, held buttons keep their full size.
    /// </summary>
    public void Build(List<UiCanvas> sortedCanvases, Vector2 screen, bool forDrawing)
    {
        Nodes.Clear();
        for (var ci = 0; ci < sortedCanvases.Count; ci++)
        {
            var canvas = sortedCanvases[ci];
            if (!canvas.IsActiveAndEnabled) continue;
            UiLayout.CanvasRoot(canvas, screen, out var local, out var m);
            Visit(canvas.SceneObject, local, m, new Inherited(1f, Colour.White, true, true, null), ci, root: true, forDrawing);
        }
    }

    private readonly record struct Inherited(float Alpha, Colour Tint, bool Interactable, bool BlocksRaycasts, Rect? Clip);

    private void Visit(SceneObject o, Rect parentLocal, Matrix3x2 parentM, Inherited from, int canvasIndex, bool root, bool forDrawing)
    {
        UiRect? rect = null;
        UiGroup? group = null;
        UiButton? button = null;
        var masked = false;
        var target = false;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                // Unlike the other components, a rectangle counts even when it is not enabled.
                case UiRect r: rect = r; break;
                case UiGroup g when g.Enabled: group = g; break;
                case UiButton b when b.Enabled: button = b; target = true; break;
                case UiMask mk when mk.Enabled: masked = true; break;
                case UiJoystick j when j.Enabled: target = true; break;
                case UiGraphic gr when gr.Enabled && gr.RaycastTarget: target = true; break;
            }
        }
        var local = parentLocal;
        var m = parentM;
        // The root keeps the canvas rectangle, so a UiRect on the canvas object is ignored here.
        if (!root && rect != null) UiLayout.Place(rect, parentLocal, parentM, out local, out m);
        var alpha = from.Alpha;
        var tint = from.Tint;
        var interactable = from.Interactable;
        var blocks = from.BlocksRaycasts;
        if (group != null)
        {
            // Opacities multiply down the tree: a 0.5 group inside a 0.5 group gives 0.25.
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        if (button != null)
        {
            interactable &= button.Interactable;
            // A group that is not interactable also gives its buttons the disabled tint, which
            // wins over the pressed one.
            if (!interactable) tint *= button.DisabledTint;
            else if (button.IsPressed) tint *= button.PressedTint;
            // Children are placed from this changed matrix, so they shrink with the button.
            if (forDrawing) UiLayout.ApplyPress(button, local, ref m);
        }
        // Takes the clip from above, since a mask limits only what is below it.
        Nodes.Add(new UiNode(o, local, m, alpha, tint, interactable, blocks, target && blocks, canvasIndex, from.Clip));
        var clip = from.Clip;
        if (masked)
        {
            // These bounds are axis-aligned, so a turned mask clips to its enclosing box.
            var bounds = UiLayout.Bounds(local, m);
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        var children = o.Transform.Children;
        var inherited = new Inherited(alpha, tint, interactable, blocks, clip);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // A nested canvas is laid out only through its own entry in sortedCanvases, which
            // avoids adding it twice.
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UiCanvas>() != null) continue;
            Visit(child, local, m, inherited, canvasIndex, root: false, forDrawing);
        }
    }
}
