using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Scene;

/// <summary>The layout rules shared by the event system, the element queries and the host's drawing.</summary>
internal static class UiLayout
{
    /// <summary>Where the pivot of <paramref name="r"/> falls in its parent's local space.</summary>
    public static Vector2 PivotInParent(UiRect r, Rect parentLocal)
    {
        var aMin = parentLocal.PointAt(r.AnchorMin);
        var aMax = parentLocal.PointAt(r.AnchorMax);
        return aMin + (aMax - aMin) * r.Pivot + r.AnchoredPosition;
    }

    /// <summary>Lays a rectangle out inside its parent: its local rectangle and its local-to-screen matrix.</summary>
    public static void Place(UiRect r, in Rect parentLocal, in Matrix3x2 parentToScreen, out Rect local, out Matrix3x2 toScreen)
    {
        var aMin = parentLocal.PointAt(r.AnchorMin);
        var aMax = parentLocal.PointAt(r.AnchorMax);
        var size = aMax - aMin + r.SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * r.Pivot + r.AnchoredPosition;
        local = new Rect(-size.X * r.Pivot.X, -size.Y * r.Pivot.Y, size.X, size.Y);
        toScreen = TransformMatrix(r.Transform) * Matrix3x2.CreateTranslation(pivotPos) * parentToScreen;
    }

    /// <summary>Scale and turn about Z of an interface object's transform.</summary>
    public static Matrix3x2 TransformMatrix(Transform t)
    {
        var s = t.LocalScale;
        var q = t.LocalRotation;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (q.Z != 0) m *= Matrix3x2.CreateRotation(2f * MathF.Atan2(q.Z, q.W));
        return m;
    }

    /// <summary>A canvas's own space: its reference rectangle scaled to the screen.</summary>
    public static void CanvasRoot(UiCanvas canvas, Vector2 screenSize, out Rect local, out Matrix3x2 toScreen)
    {
        local = canvas.ReferenceRect(screenSize);
        toScreen = Matrix3x2.CreateScale(canvas.ScaleFactor(screenSize));
    }

    /// <summary>
    /// Resolves an object's layout by walking up to its canvas (the press look of held buttons aside). Objects
    /// without a rectangle share their parent's. False when the object is not under a canvas.
    /// </summary>
    public static bool Resolve(SceneObject o, Vector2 screenSize, out Rect local, out Matrix3x2 toScreen)
    {
        var canvas = o.GetComponent<UiCanvas>();
        if (canvas != null)
        {
            CanvasRoot(canvas, screenSize, out local, out toScreen);
            return true;
        }
        var parent = o.Transform.Parent;
        if (parent == null || !Resolve(parent.SceneObject, screenSize, out var parentLocal, out var parentM))
        {
            local = default;
            toScreen = Matrix3x2.Identity;
            return false;
        }
        var rect = o.GetComponent<UiRect>();
        if (rect == null)
        {
            local = parentLocal;
            toScreen = parentM;
        }
        else
        {
            Place(rect, parentLocal, parentM, out local, out toScreen);
        }
        return true;
    }

    /// <summary>A held button shrinks about its centre.</summary>
    public static void ApplyPress(UiButton button, in Rect local, ref Matrix3x2 toScreen)
    {
        if (!button.IsPressed || button.PressedScale == 1f) return;
        var c = local.Center;
        toScreen = Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(button.PressedScale) * Matrix3x2.CreateTranslation(c) * toScreen;
    }

    /// <summary>The screen-space bounds of a local rectangle.</summary>
    public static Rect Bounds(in Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), m);
        var d = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Whether a screen point falls inside a laid-out rectangle.</summary>
    public static bool Contains(in Rect local, in Matrix3x2 toScreen, Vector2 screenPoint) =>
        Matrix3x2.Invert(toScreen, out var inv) && local.Contains(Vector2.Transform(screenPoint, inv));
}
