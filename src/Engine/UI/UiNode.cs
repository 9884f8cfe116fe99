using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// One laid-out interface object of this frame, in drawing order: its rectangle (reference pixels, pivot at
/// the origin), the matrix to screen pixels, and what it inherits from its groups and buttons.
/// </summary>
public readonly struct UiNode
{
    internal UiNode(SceneObject obj, Rect local, Matrix3x2 toScreen, float alpha, Colour tint, bool interactable, bool blocksRaycasts, bool isTarget, int canvasIndex, Rect? clip)
    {
        Clip = clip;
        Object = obj;
        Local = local;
        ToScreen = toScreen;
        Alpha = alpha;
        Tint = tint;
        Interactable = interactable;
        BlocksRaycasts = blocksRaycasts;
        IsTarget = isTarget;
        CanvasIndex = canvasIndex;
    }

    public SceneObject Object { get; }
    public Rect Local { get; }
    public Matrix3x2 ToScreen { get; }

    /// <summary>Product of the group opacities above and on this object.</summary>
    public float Alpha { get; }

    /// <summary>Colour multiplier from held or disabled buttons above and on this object.</summary>
    public Colour Tint { get; }

    public bool Interactable { get; }
    public bool BlocksRaycasts { get; }

    /// <summary>True when a touch here is caught by this object (a raycast-target graphic, a button or a joystick).</summary>
    public bool IsTarget { get; }

    /// <summary>The screen rectangle the masks above this object clip it to, if any.</summary>
    public Rect? Clip { get; }

    /// <summary>Index of the canvas in the system's drawing order.</summary>
    public int CanvasIndex { get; }

    /// <summary>Screen pixels per local unit along x (canvas scale times the transform scales).</summary>
    public float ScaleX => new Vector2(ToScreen.M11, ToScreen.M12).Length();

    /// <summary>Screen pixels per local unit along y.</summary>
    public float ScaleY => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>Counter-clockwise turn on screen, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(ToScreen.M12, ToScreen.M11) * Mathx.Rad2Deg;

    public Vector2 ScreenCenter => Vector2.Transform(Local.Center, ToScreen);
    public Rect ScreenBounds => UiLayout.Bounds(Local, ToScreen);

    /// <summary>Whether a screen point is on this object and inside its masks.</summary>
    public bool Contains(Vector2 screenPoint) =>
        (Clip is not { } c || c.Contains(screenPoint)) && UiLayout.Contains(Local, ToScreen, screenPoint);
}
